namespace Dravon;

/// <summary>A scene manager that can hold one colour schema and the colour set in use; only its setter changes the set.</summary>
public sealed class ColorManager : SingletonComponent<ColorManager>
{
    public ColorSchema? colorSchema;

    public ColorInfo? CurrentColorInfo { get; set; }

    /// <summary>Kept for callers that prepare a level by number; the set in use stays as it is.</summary>
    public void Init(int num) { }
}
