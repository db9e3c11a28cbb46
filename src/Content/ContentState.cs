using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Content;

/// <summary>
/// The content's statics back to a fresh launch: the shared models, sprites and textures. It runs
/// with the engine's own reset, whenever a headless host starts or ends. The topping icons stay:
/// each depends only on its topping and group, and nothing draws on it.
/// </summary>
public static class ContentState
{
    public static void Reset() => ArtCache.Forget();

    // The engine cannot name this assembly, so the assembly hands its reset over as it loads:
    // before that, none of its statics can hold anything.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The reset must be known to the engine before any static of this assembly is set.")]
    internal static void AddToEngineReset() => EngineState.AddReset(Reset);
}
