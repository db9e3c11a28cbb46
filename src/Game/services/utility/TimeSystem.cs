namespace Kestrix;

/// <summary>Reserves the time service's singleton; it has no behaviour of its own yet.</summary>
public sealed class TimeSystem : SingletonComponent<TimeSystem>
{
}
