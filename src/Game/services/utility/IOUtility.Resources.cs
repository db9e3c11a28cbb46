using System.IO;
using System.Text;

namespace Kestrix;

public static partial class IOUtility
{
    /// <summary>Bytes of data files among the application's resources.</summary>
    public static class Resources
    {
        /// <summary>The bytes of the text asset at that path (its extension dropped); throws when there is none.</summary>
        public static byte[] LoadBytes(string path)
        {
            string name = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path)).Replace('\\', '/');
            var asset = Engine.Resources.Load<TextAsset>(name);
            if (asset == null) throw new FileNotFoundException("No resource " + name, path);
            return Encoding.UTF8.GetBytes(asset.text);
        }
    }
}
