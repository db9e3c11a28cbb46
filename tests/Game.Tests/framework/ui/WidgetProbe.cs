using Dravon;

namespace Game.Tests.Framework.UI;

/// <summary>A widget that writes down its hooks, with whether its object was switched on at the time.</summary>
public sealed class WidgetProbe : uGUIParts
{
    public readonly List<string> Calls = new();
    public bool allowActivation = true;

    public override void Hide() => Calls.Add("Hide");

    public override bool CanActivate() => allowActivation;

    public override void OnActivate()
    {
        base.OnActivate();
        Calls.Add($"OnActivate:{State()}");
    }

    public override void OnDeactivate()
    {
        Calls.Add($"OnDeactivate:{State()}");
        base.OnDeactivate();
    }

    string State() => gameObject.activeSelf ? "on" : "off";
}
