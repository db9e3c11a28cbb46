using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>A world object that writes down its hooks, with whether it was switched on at the time.</summary>
public sealed class HookProbe : MapObject
{
    public readonly List<string> Calls = new();
    public bool allowActivation = true;

    public override void OnEnable() => Calls.Add($"OnEnable:{MyObjectType}");

    public override void Hide() => Calls.Add("Hide");

    public override bool CanActivate() => allowActivation;

    public override void OnActivate() => Calls.Add($"OnActivate:{State()}");

    public override void OnDeactivate() => Calls.Add($"OnDeactivate:{State()}");

    string State() => gameObject.activeSelf ? "on" : "off";
}
