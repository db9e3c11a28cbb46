namespace Engine;

/// <summary>
/// A set of layers as bits, and the names of the 32 layers. The content registers the game's
/// names at start-up; "Default" (0) and "Ignore Raycast" (2) are there from the start.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;
    public const int IgnoreRaycastLayer = 2;

    static readonly string[] names = new string[LayerCount];

    public int value;

    static LayerMask() => ResetNames();

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int bits) => new() { value = bits };

    public static void Register(int layer, string name)
    {
        if (layer < 0 || layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0-31.");
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < LayerCount; i++)
            if (names[i].Length > 0 && names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of the layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < LayerCount ? names[layer] : "";

    /// <summary>The bits of the named layers; names that are not registered add nothing. Listing the names allocates nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    internal static void ResetNames()
    {
        Array.Fill(names, "");
        names[0] = "Default";
        names[IgnoreRaycastLayer] = "Ignore Raycast";
    }
}
