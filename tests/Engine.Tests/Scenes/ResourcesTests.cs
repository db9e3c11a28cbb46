/*
 * Checks how Resources finds assets by path: registered objects, factories, settings and text
 * files on disk. Each test opens an EngineHost, registers or writes what it needs, and loads it
 * back.
 */
using System.IO;

namespace Engine.Tests.Scenes;

public class ResourcesTests
{
    public sealed class OvenSettings : Asset
    {
        public float BakeSeconds = 8f;
    }

    public sealed class OtherAsset : Asset { }

    /// <summary>
    /// The requested type may be a base class of the stored asset; an unrelated type gives null,
    /// just like a missing path, and does not throw.
    /// </summary>
    [Fact]
    public void Load_is_typed_and_null_when_missing_or_of_another_type()
    {
        using var host = new EngineHost();
        var settings = new OvenSettings();
        Resources.Register("Tables/Oven", settings);
        Assert.Same(settings, Resources.Load<OvenSettings>("Tables/Oven"));
        Assert.Same(settings, Resources.Load<Asset>("Tables/Oven"));
        Assert.True(Resources.Load<OtherAsset>("Tables/Oven") == null);
        Assert.True(Resources.Load<OvenSettings>("Tables/Missing") == null);
    }

    [Fact]
    public void A_registered_factory_runs_once_on_first_load()
    {
        using var host = new EngineHost();
        int made = 0;
        // The counter shows when the factory runs: not on registering, once on the first load, and
        // not on the second, which returns the kept prefab.
        Resources.Register("Prefabs/Box", () => { made++; return new Prefab("Box", () => new GameObject("Box")); });
        Assert.Equal(0, made);
        var first = Resources.Load<Prefab>("Prefabs/Box");
        Assert.Same(first, Resources.Load<Prefab>("Prefabs/Box"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Settings_load_by_type_name_or_fall_back_to_one_kept_default()
    {
        using var host = new EngineHost();
        var fallback = Resources.LoadSettings<OvenSettings>();
        Assert.Equal(8f, fallback.BakeSeconds);
        Assert.Same(fallback, Resources.LoadSettings<OvenSettings>());

        using var next = new EngineHost();
        var authored = new OvenSettings { BakeSeconds = 5f };
        // The path is "Settings/" plus the bare type name, without the enclosing class. Registered
        // under the new host before its first LoadSettings, it is used in place of a default.
        Resources.Register("Settings/OvenSettings", authored);
        Assert.Same(authored, Resources.LoadSettings<OvenSettings>());
    }

    [Theory]
    [InlineData("json", "{\"rows\":[]}")]
    [InlineData("txt", "hello")]
    public void Data_files_under_assets_load_as_text_by_path_without_extension(string extension, string text)
    {
        using var host = new EngineHost();
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "engine-tests");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "sample." + extension);
        File.WriteAllText(file, text);
        try
        {
            // The path is relative to the assets folder, while the asset's name is the file name
            // alone.
            var asset = Resources.Load<TextAsset>("engine-tests/sample");
            Assert.Equal(text, asset!.text);
            Assert.Equal("sample", asset.name);
        }
        finally
        {
            // Both cases load the same path, so a file left behind would compete with the other
            // extension's file.
            File.Delete(file);
        }
    }
}
