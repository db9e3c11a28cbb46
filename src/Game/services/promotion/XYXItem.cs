namespace Pelbo;

/// <summary>One pushed promotion: its media, where a tap leads and how, and the links its shows and clicks are reported to.</summary>
public sealed class XYXItem
{
    public string icon = "";
    public string image = "";
    public string linkUrl = "";
    /// <summary>What a tap does: "image" or "url" (the inner web page), "miniProgram", "market" or "download".</summary>
    public string open = "";
    public string param = "";
    public string adShowUrl = "";
    public string adClickUrl = "";
}
