using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Pelbo;

/// <summary>
/// Reads the platform's promotion configuration: under "root" the lists "adlist" and "videolist",
/// each child with item attributes one item, and "extraparam"'s "adShow" and "adClick" links given
/// to every item. Document type definitions are refused and nothing outside the text is resolved;
/// an empty, damaged or refused text gives no lists.
/// </summary>
public static class PushConfig
{
    public const string AdList = "adlist";
    public const string VideoList = "videolist";
    static readonly string[] Lists = [AdList, VideoList];
    static readonly string[] ItemAttributes = ["icon", "image", "linkUrl", "open", "param"];

    public static Dictionary<string, List<XYXItem>> Parse(string? text)
    {
        var lists = new Dictionary<string, List<XYXItem>>();
        if (string.IsNullOrWhiteSpace(text)) return lists;
        XElement root;
        try
        {
            root = Load(text).Root!;
        }
        catch (XmlException error)
        {
            Debug.LogWarning("Push configuration unreadable: " + error.Message);
            return lists;
        }
        if (root.Name.LocalName != "root") return lists;
        var extra = root.Element(AdList)?.Element("extraparam");
        string show = extra?.Element("adShow")?.Value ?? "";
        string click = extra?.Element("adClick")?.Value ?? "";
        foreach (string name in Lists)
        {
            var list = root.Element(name);
            if (list == null) continue;
            var items = new List<XYXItem>();
            foreach (var element in list.Elements())
            {
                // "extraparam" shares the list: only elements with item attributes are items.
                if (!Array.Exists(ItemAttributes, attribute => element.Attribute(attribute) != null)) continue;
                items.Add(new XYXItem
                {
                    icon = Attribute(element, "icon"),
                    image = Attribute(element, "image"),
                    linkUrl = Attribute(element, "linkUrl"),
                    open = Attribute(element, "open"),
                    param = Attribute(element, "param"),
                    adShowUrl = show,
                    adClickUrl = click,
                });
            }
            lists[name] = items;
        }
        return lists;
    }

    static XDocument Load(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }

    static string Attribute(XElement element, string name) => element.Attribute(name)?.Value ?? "";
}
