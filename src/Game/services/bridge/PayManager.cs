namespace Pelbo;

/// <summary>The exit dialog (the platform's own where it has one) and the more-games page.</summary>
public sealed class PayManager : BridgeSingleton<PayManager, PayBase>
{
    const string ExitPanelName = "ExitPanel";

    public bool IsSupportExit() => mInterface.IsSupportExit();

    public void OpenExitGame() => mInterface.OpenExitGame();

    public void OpenMoreGame() => mInterface.OpenMoreGame();

    /// <summary>The platform's exit dialog, else every object named "ExitPanel" in the loaded scenes switched on.</summary>
    public void ShowExitPanel()
    {
        if (IsSupportExit())
        {
            OpenExitGame();
            return;
        }
        foreach (var node in FindObjectsOfType<Transform>())
            ShowExitPanels(node);
    }

    static void ShowExitPanels(Transform root)
    {
        if (root.parent != null) return;
        foreach (var node in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (node.name == ExitPanelName) node.gameObject.SetActive(true);
    }
}
