namespace Engine;

/// <summary>
/// The phone platform's side of the application, reached by calling its methods by name with boxed
/// arguments. A missing or unknown method answers with the neutral value (nothing, false, 0, "").
/// </summary>
public interface INativeActivity
{
    void Call(string method, object[] arguments);

    bool CallBool(string method, object[] arguments);

    int CallInt(string method, object[] arguments);

    string CallString(string method, object[] arguments);
}
