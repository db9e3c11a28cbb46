using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// Test scenes for the window: the kitchen of a returning player on a given day in which, on the
/// third frame, the first customer steps away and the special customer of one kind comes to the
/// counter with its offer bubble (a VIP on a late day, so its offer costs a video; a skin customer
/// offering a paddle, the box skins being taken, or a box, the paddles being taken).
/// </summary>
public static class TestKitchenHappeningScene
{
    public const string VipName = "TestKitchenVip", ChestName = "TestKitchenChest";
    public const string PaddleSkinName = "TestKitchenPaddleSkin", BoxSkinName = "TestKitchenBoxSkin";
    const int StartFrame = 3;
    const int ServedPizzas = 12;
    const int LateDay = 9, EarlyDay = 3;
    // More than either skin table holds.
    const int SkinIdsPerGroup = 16;

    public static void Register()
    {
        SceneManager.Register(VipName, () => Build(HappeningEvent.Vip, LateDay));
        SceneManager.Register(ChestName, () => Build(HappeningEvent.Chest, EarlyDay));
        SceneManager.Register(PaddleSkinName, () => Build(HappeningEvent.Skin, EarlyDay, SkinGroup.Box));
        SceneManager.Register(BoxSkinName, () => Build(HappeningEvent.Skin, EarlyDay, SkinGroup.Paddle));
    }

    /// <summary>A kitchen on <paramref name="day"/> after a dozen pizzas; the store is read when the scene wakes.</summary>
    public static void BuildReturningKitchen(int day)
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, ServedPizzas);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });
        TestSignIn.ClaimToday();
        CookingScene.Build();
    }

    static void Build(HappeningEvent kind, int day, SkinGroup? taken = null)
    {
        if (taken is SkinGroup group)
        {
            // Every skin of that group is the player's already, so the customer offers one of the other.
            for (int id = 0; id < SkinIdsPerGroup; id++)
                Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(SkinDataManager.StateKey(group, id), true);
        }
        BuildReturningKitchen(day);
        new GameObject("HappeningStarter").AddComponent<HappeningStarter>().kind = kind;
    }

    sealed class HappeningStarter : Behaviour
    {
        public HappeningEvent kind;
        int frames;

        public override void Update()
        {
            if (++frames != StartFrame) return;
            var stage = (ThisStageManager)StageManager.Instance!;
            var queue = stage.visitorQueue!;
            queue.HideOrder();
            stage.CurrentVisitor!.FadeOutInTheMoment();
            if (queue.PrepareHappening(kind)) queue.ShowHappening();
        }
    }
}
