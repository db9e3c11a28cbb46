using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// Test scenes for the window, in the kitchen of a returning player: the chest room with its three
/// chests opened one after another (the first free, the others as if their videos were watched);
/// the chest room showing skins (a box as the best prize, a paddle and a box in two opened chests);
/// the end of a day with takings, opening the topping shop; and the night-blue box skin brought up
/// onto the counter.
/// </summary>
public static class TestRewardsScene
{
    public const string ChestRoomName = "TestChestRoom", SkinScreenName = "TestSkinScreen";
    public const string ShopName = "TestRewardShop", NewBoxName = "TestKitchenNewBox";
    public const int NewBoxSkin = 3;
    const int Day = 4;
    const int StartFrame = 3;
    const float OpenAfterSeconds = 1.2f, NextOpenSeconds = 0.4f;
    const float ShopAfterSeconds = 1.5f;
    const float BoxOpenSeconds = 0.3f;

    public static void Register()
    {
        SceneManager.Register(ChestRoomName, () => Build(Room(skins: false)));
        SceneManager.Register(SkinScreenName, () => Build(Room(skins: true)));
        SceneManager.Register(ShopName, () => Build(Shop()));
        SceneManager.Register(NewBoxName, () =>
        {
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(SkinDataManager.KeyPrefix + SkinGroup.Box, new SkinData(SkinGroup.Box, NewBoxSkin, 0));
            Build(BoxOnCounter());
        });
    }

    static void Build(IEnumerator<float> steps)
    {
        TestKitchenHappeningScene.BuildReturningKitchen(Day);
        new GameObject("RewardsDriver").AddComponent<Driver>().steps = steps;
    }

    // Each step runs once the scene has run the seconds the one before handed back.
    sealed class Driver : Behaviour
    {
        public IEnumerator<float> steps = null!;
        int frames;
        float next = float.MaxValue;

        public override void Update()
        {
            if (++frames == StartFrame) next = Time.time;
            if (Time.time < next) return;
            next = steps.MoveNext() ? Time.time + steps.Current : float.MaxValue;
        }
    }

    static void LeaveCounter()
    {
        var stage = (ThisStageManager)StageManager.Instance!;
        stage.visitorQueue!.HideOrder();
        stage.CurrentVisitor!.FadeOutInTheMoment();
    }

    static IEnumerator<float> Room(bool skins)
    {
        LeaveCounter();
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        yield return OpenAfterSeconds;
        var room = PanelSwitcher.Instance!.GetPanel<ChestBoxRoom>(PanelType.ChestRoom)!;
        var chests = room.chestList.chestItemList;
        if (!skins)
        {
            room.OnTapChestCallback(chests[0]);
            for (int i = 1; i < chests.Count; i++)
            {
                yield return NextOpenSeconds;
                room.ShowPrize(chests[i]);
            }
            yield break;
        }
        var table = SkinDataManager.Instance!;
        room.showRoom.Show(ChestBoxRoom.PrizeType.Box, table.GetSkin(SkinGroup.Box, BoxModels.SignInId)!);
        chests[0].ShowPrizeWithObj(ChestBoxRoom.PrizeType.Paddle, table.GetInfo(SkinGroup.Paddle, 3)!);
        chests[0].Open();
        chests[1].ShowPrizeWithObj(ChestBoxRoom.PrizeType.Box, table.GetInfo(SkinGroup.Box, NewBoxSkin)!);
        chests[1].Open();
    }

    // The shelf brings its top box, in the current skin, up onto the counter and opens it.
    static IEnumerator<float> BoxOnCounter()
    {
        var stage = (ThisStageManager)StageManager.Instance!;
        stage.MyBoxShelf!.Pop(false, BoxOpenSeconds, true);
        yield break;
    }

    static IEnumerator<float> Shop()
    {
        LeaveCounter();
        var stage = (ThisStageManager)StageManager.Instance!;
        stage.totalSaleAmount = TestKitchenDayResultScene.Sales;
        MoneyManager.Instance!.Earn(TestKitchenDayResultScene.Sales);
        CookingManager.Current!.DateClear();
        yield return ShopAfterSeconds;
        // Straight to the shop, without the next button's full-screen advertisement over it.
        PanelSwitcher.Instance!.GetPanel<DateClearPanel>(PanelType.DateClear)!.ShowToppingShop();
    }
}
