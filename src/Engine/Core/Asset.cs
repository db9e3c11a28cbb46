namespace Engine;

/// <summary>Base of data assets (tables, settings objects) that the content registers with <see cref="Resources"/>.</summary>
public class Asset : Object
{
}
