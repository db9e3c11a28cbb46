using Pizza;

namespace Content;

/// <summary>
/// The sauce chooser over a wooden board: its three sauce icons grow in one after another, then the
/// pesto icon is tapped by script, its frame turns red and the pesto ladle slides in over the board.
/// The icons take the mouse, so another sauce can be chosen by hand.
/// </summary>
public static class TestSauceChooserScene
{
    public const string Name = "TestSauceChooser";
    public const SauceType Chosen = SauceType.Pesto;
    const float TapAfterSeconds = 1.2f;
    static readonly Vector3 BoardSize = new(9f, 0.3f, 6f);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 7f, -6f), new Vector3(0f, 0f, 1f));
        var board = new GameObject("Board").transform;
        Solids.Block("Top", board, new Vector3(0f, -0.6f, 1.5f), BoardSize, Palette.TableWood);
        var manager = SauceChooserBuilder.Build(KitStage.Screen());
        new GameObject("Demo").AddComponent<Demo>().manager = manager;
    }

    /// <summary>Prepares the chooser, grows its icons in, and taps the chosen sauce's icon.</summary>
    public sealed class Demo : Behaviour
    {
        public SauceManager manager = null!;

        public override void Start()
        {
            manager.Prepare();
            foreach (var icon in manager.itemList.iconList) icon.ChangeScale(Vector3.Zero);
            StartCoroutine(manager.itemList.ShowIcons());
            StartCoroutine(TapLater());
        }

        System.Collections.IEnumerator TapLater()
        {
            yield return new WaitForSeconds(TapAfterSeconds);
            manager.itemList.iconList[(int)Chosen].OnClick();
        }
    }
}
