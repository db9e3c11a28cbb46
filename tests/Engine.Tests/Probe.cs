namespace Engine.Tests;

/// <summary>A behaviour that writes each hook it receives, as "name.Hook", to a shared list.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Calls = new();

    /// <summary>Runs inside the next hook of this name, when set.</summary>
    public Action<Probe>? OnAwake, OnUpdate;

    void Note(string hook) => Calls.Add($"{name}.{hook}");

    public override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");

    /// <summary>A fresh host with an empty call list.</summary>
    public static EngineHost Host()
    {
        Calls.Clear();
        return new EngineHost();
    }

    /// <summary>The recorded calls of one hook, in order.</summary>
    public static string[] Of(string hook) => Calls.FindAll(call => call.EndsWith("." + hook)).ToArray();
}

[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe { }

[ExecutionOrder(100)]
public sealed class LateProbe : Probe { }
