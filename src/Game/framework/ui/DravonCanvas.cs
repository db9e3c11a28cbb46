namespace Dravon;

/// <summary>Marks the framework's screen canvas, so widgets made at run time can find where to hang.</summary>
public sealed class DravonCanvas : Behaviour
{
}
