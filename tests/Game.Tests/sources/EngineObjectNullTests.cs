using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Game.Tests.Sources;

/// <summary>
/// A destroyed engine object equals null only through its own operators; <c>?.</c>, <c>??</c>,
/// <c>??=</c> and <c>is null</c> test the bare reference and let a dead object through. The scan
/// knows the engine-object types from the assemblies (everything deriving from the engine's
/// object) and, in each source, the names declared with one of them: variables, fields,
/// properties and parameters, type parameters bound to one, and members whose type is one
/// wherever they are declared. It flags those names, and calls typed by one, before a null
/// operator.
/// </summary>
public sealed class EngineObjectNullTests
{
    // The operators themselves must look at the bare reference.
    const string ObjectFile = "src/Engine/Core/Object.cs";

    const string NullTest = @"\s*(\?\.|\?\?|\?\[|\s+is\s+(not\s+)?null\b)";

    static readonly Assembly[] Assemblies =
    [
        typeof(Engine.Object).Assembly, typeof(Pizza.GameData).Assembly, typeof(Content.SceneCatalog).Assembly,
        typeof(Platform.Desktop.DesktopActivity).Assembly, typeof(EngineObjectNullTests).Assembly,
    ];

    // Words that stand before a name without being its type.
    static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "var", "return", "else", "new", "in", "out", "ref", "is", "as", "await", "case", "throw", "yield", "goto",
        "using", "const", "static", "readonly", "public", "private", "protected", "internal", "override", "virtual",
        "abstract", "sealed", "params", "this", "not", "and", "or", "nameof", "typeof", "when", "get", "set", "init",
    };

    static readonly HashSet<string> EngineTypes = FindEngineTypes();
    static readonly HashSet<string> EngineMembers = FindEngineMembers();

    static readonly Regex Declaration = new(@"\b(?<type>[A-Za-z_]\w*)(<[^<>;(){}=]*>)?\??\s+(?<name>[A-Za-z_]\w*)\s*(?==[^=>]|;|,|\)|=>|\{|&&|\|\|)");
    static readonly Regex BoundTypeParameter = new(@"\bwhere\s+(?<name>\w+)\s*:\s*(class\s*,\s*)?(?<type>[A-Za-z_]\w*)");
    static readonly Regex MadeVariable = new(@"\bvar\s+(?<name>\w+)\s*=[^;]*?(\bnew\s+(?<type>\w+)\s*\(|<(?<type>\w+)>\s*\(|\bas\s+(?<type>\w+)\b)[^;]*;");
    static readonly Regex UntypedVariable = new(@"\bvar\s+(?<name>\w+)\s*(=|\bin\b)");
    static readonly Regex TypedCall = new(@"<(?<type>\w+)>\s*\([^()]*\)" + NullTest);
    static readonly Regex MemberUse = new(@"\.(?<name>[A-Za-z_]\w*)" + NullTest);
    static readonly Regex MethodUse = new(@"\b(?<name>[A-Za-z_]\w*)\s*\([^()]*\)" + NullTest);
    static readonly Regex NameUse = new(@"(?<![\w.])(this\.)?(?<name>[A-Za-z_]\w*)" + NullTest);

    [Fact]
    public void No_source_tests_an_engine_object_with_a_null_operator()
    {
        var breaches = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, code) in SourceFiles.All())
            if (path != ObjectFile) breaches.UnionWith(Breaches(path, code));
        Assert.True(breaches.Count == 0, "Null operators on engine objects (test liveness with if (x), x == null or x != null):\n" + string.Join("\n", breaches));
    }

    [Theory]
    [InlineData("Camera? camera = null; float f = camera?.fieldOfView ?? 60f;")]
    [InlineData("void F(Transform parent) { var p = parent ?? root; }")]
    [InlineData("static Mesh? cube; Mesh Cube() => cube ??= Make();")]
    [InlineData("void F() { if (GetComponent<Image>() is null) return; }")]
    [InlineData("void F() { var image = gameObject.AddComponent<Image>(); if (image is not null) Use(image); }")]
    [InlineData("void F() { if (this.transform?.parent == null) return; }")]
    [InlineData("void F<T>(T? found) where T : Component { found?.SendMessage(\"A\", \"\"); }")]
    [InlineData("void F(Renderer renderer) { Use(renderer.sharedMaterial?.color); }")]
    [InlineData("void F() { Use(Camera.main?.transform); }")]
    [InlineData("class Zoom : CameraFunction { void F() { float f = targetCamera?.fieldOfView ?? 60f; } }")]
    public void A_null_operator_on_an_engine_object_is_found(string code) =>
        Assert.NotEmpty(Breaches("Planted.cs", code));

    [Theory]
    [InlineData("string? name = null; int n = name?.Length ?? 0;")]
    [InlineData("Camera? camera = null; float f = camera ? camera.fieldOfView : 60f;")]
    [InlineData("void F(Action? done, List<Transform>? list) { done?.Invoke(); list ??= new(); }")]
    [InlineData("void F(Transform parent) { if (parent == null) return; }")]
    [InlineData("void F() { var targetCamera = Settings(); Use(targetCamera?.fieldOfView); }")]
    public void Other_null_tests_pass(string code) =>
        Assert.Empty(Breaches("Planted.cs", code));

    static IEnumerable<string> Breaches(string path, string code)
    {
        var fileTypes = new HashSet<string>(EngineTypes, StringComparer.Ordinal);
        foreach (Match bound in BoundTypeParameter.Matches(code))
            if (EngineTypes.Contains(bound.Groups["type"].Value)) fileTypes.Add(bound.Groups["name"].Value);

        var engineNames = new HashSet<string>(StringComparer.Ordinal);
        var otherNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match declared in Declaration.Matches(code))
            if (!Keywords.Contains(declared.Groups["type"].Value))
                (fileTypes.Contains(declared.Groups["type"].Value) ? engineNames : otherNames).Add(declared.Groups["name"].Value);
        var madeNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match made in MadeVariable.Matches(code))
            if (fileTypes.Contains(made.Groups["type"].Value)) madeNames.Add(made.Groups["name"].Value);
        foreach (Match untyped in UntypedVariable.Matches(code))
            if (!madeNames.Contains(untyped.Groups["name"].Value)) otherNames.Add(untyped.Groups["name"].Value);
        engineNames.UnionWith(madeNames);
        // A name this file also declares with another type is left alone: the scan cannot tell which is meant.
        engineNames.ExceptWith(otherNames);

        foreach (Match use in NameUse.Matches(code))
        {
            // Bare names of members declared elsewhere (a base class's field) count too.
            string name = use.Groups["name"].Value;
            if (engineNames.Contains(name) || (EngineMembers.Contains(name) && !otherNames.Contains(name))) yield return SourceFiles.Place(path, code, use.Index);
        }
        foreach (Match use in MemberUse.Matches(code))
        {
            string name = use.Groups["name"].Value;
            if (EngineMembers.Contains(name) || engineNames.Contains(name)) yield return SourceFiles.Place(path, code, use.Index);
        }
        foreach (Match use in MethodUse.Matches(code))
            if (EngineMembers.Contains(use.Groups["name"].Value)) yield return SourceFiles.Place(path, code, use.Index);
        foreach (Match use in TypedCall.Matches(code))
            if (fileTypes.Contains(use.Groups["type"].Value)) yield return SourceFiles.Place(path, code, use.Index);
    }

    static IEnumerable<Type> AllTypes() => Assemblies.SelectMany(assembly => assembly.GetTypes());

    static bool IsEngineObject(Type type) => typeof(Engine.Object).IsAssignableFrom(type);

    static string SimpleName(Type type) => type.Name.Split('`')[0];

    static HashSet<string> FindEngineTypes() =>
        AllTypes().Where(IsEngineObject).Select(SimpleName).ToHashSet(StringComparer.Ordinal);

    /// <summary>Names of fields, properties and methods whose type is an engine object wherever a member of that name is declared.</summary>
    static HashSet<string> FindEngineMembers()
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var engine = new HashSet<string>(StringComparer.Ordinal);
        var other = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in AllTypes())
            foreach (var member in type.GetMembers(Declared))
            {
                Type? memberType = member switch
                {
                    FieldInfo field => field.FieldType,
                    PropertyInfo property => property.PropertyType,
                    MethodInfo method when !method.IsSpecialName => method.ReturnType,
                    _ => null,
                };
                if (memberType == null || member.Name.Contains('<')) continue;
                (IsEngineObject(memberType) ? engine : other).Add(member.Name);
            }
        engine.ExceptWith(other);
        return engine;
    }
}
