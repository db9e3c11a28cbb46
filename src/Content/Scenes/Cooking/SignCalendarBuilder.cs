using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The sign-in calendar's window on a canvas of its own above the screens, leaving the home
/// screen's buttons around it free to tap: seven cells of days in
/// two rows, each with its rewards, a claimed mark and a make-up mark, and the claim, double,
/// make-up and close buttons. Coins every day; the calendar's own topping and skins on days 2, 4,
/// 5, 6 and 7.
/// </summary>
public static class SignCalendarBuilder
{
    public const int SortingOrder = 40;
    public const string DrawLabel = "领取";
    public const string DoubleLabel = "双倍领取";
    public const string MakeUpLabel = "补签";
    public const string CloseLabel = "关闭";
    public const string ClaimedLabel = "已领取";

    public static readonly Rect WindowRect = new(70, 420, 940, 1160);
    public static readonly Rect DrawRect = new(560, 60, 320, 140);
    public static readonly Rect DoubleRect = new(60, 60, 440, 140);
    public static readonly Rect CloseRect = new(740, 1040, 180, 100);
    static readonly Vector2 CellSize = new(200, 300);

    /// <summary>Per day: (reward kinds, amounts or item codes), 0 being coins.</summary>
    public static readonly (int[] Kinds, int[] Amounts)[] Rewards =
    [
        ([0], [100]),
        ([0, 1], [100, 1]),
        ([0], [200]),
        ([0, 1], [150, 3]),
        ([0, 1], [250, 4]),
        ([0, 1], [300, 5]),
        ([0, 1], [500, 2]),
    ];

    public static SignViewer Build()
    {
        var canvas = UiBuild.Canvas("SignCanvas", SortingOrder);
        var root = UiBuild.Fill("SignViewer", canvas);
        // Hidden from the start: the calendar's showing hook runs only when it opens.
        root.gameObject.SetActive(false);
        var window = UiBuild.Box("Window", root, WindowRect);
        UiBuild.Panel(window, Palette.Cream, takesTaps: true);
        UiBuild.Label(UiBuild.Box("Title", window, new Rect(0, 1030, WindowRect.width, 120)), "七日签到", 80, Palette.Tomato);

        var viewer = root.gameObject.AddComponent<SignViewer>();
        var group = window.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        for (int day = 1; day <= SignViewer.Days; day++)
            viewer.signList.Add(Cell(window, day, group));

        viewer.btn_draw = UiBuild.FlatButton("DrawButton", window, DrawRect, DrawLabel, Palette.Tomato);
        viewer.btn_draw.onClick.AddListener(viewer.OnClickDraw);
        viewer.btn_double = UiBuild.FlatButton("DoubleButton", window, DoubleRect, DoubleLabel, Palette.Basil);
        viewer.btn_double.onClick.AddListener(viewer.OnClickDobleDraw);
        viewer.btn_bq = UiBuild.FlatButton("MakeUpButton", window, DrawRect, MakeUpLabel, Palette.Basil);
        viewer.btn_bq.onClick.AddListener(viewer.OnClickBQ);
        UiBuild.FlatButton("CloseButton", window, CloseRect, CloseLabel, Palette.Cocoa).onClick.AddListener(viewer.Close);
        return viewer;
    }

    /// <summary>Where day <paramref name="day"/>'s cell stands: four in the upper row, three under them.</summary>
    public static Rect CellRect(int day)
    {
        int row = day <= 4 ? 0 : 1, column = day <= 4 ? day - 1 : day - 5;
        float left = row == 0 ? 30 : 30 + (CellSize.X + 25) / 2f;
        return new Rect(left + column * (CellSize.X + 25), 670 - row * (CellSize.Y + 30), CellSize.X, CellSize.Y);
    }

    public static string RewardText(int kind, int amount) => kind == SignViewer.CoinReward ? CoinText.Of(amount) : amount switch
    {
        1 => LangLocalizer.Loc("topping.Beef"),
        2 => "盒子皮肤",
        3 or 5 => "铲子皮肤",
        4 => LangLocalizer.Loc("topping.ChocolateTubeSauce"),
        _ => "",
    };

    static SignItem Cell(Transform window, int day, ToggleGroup group)
    {
        var place = CellRect(day);
        var box = UiBuild.Box("Day" + day, window, place);
        UiBuild.Panel(box, Palette.Crust, takesTaps: true);
        var mark = UiBuild.Panel(UiBuild.Box("Selected", box, new Rect(0, place.height - 16, place.width, 16)), Palette.Tomato);
        UiBuild.Label(UiBuild.Box("Day", box, new Rect(0, place.height - 70, place.width, 60)), "第" + day + "天", 44, Palette.Cocoa);
        var (kinds, amounts) = Rewards[day - 1];
        var item = box.gameObject.AddComponent<SignItem>();
        item.index = day;
        item.reward_id.AddRange(kinds);
        item.reward_num.AddRange(amounts);
        for (int i = 0; i < kinds.Length; i++)
            UiBuild.Label(UiBuild.Box("Reward" + i, box, new Rect(0, place.height - 140 - i * 60, place.width, 56)), RewardText(kinds[i], amounts[i]), 38, Palette.Cocoa);

        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        toggle.SetIsOnWithoutNotify(false);
        toggle.group = group;
        item.tgl_item = toggle;
        item.flag_bq = Flag("MakeUpMark", box, new Rect(0, 0, place.width, 60), MakeUpLabel, Palette.Basil);
        item.flag_have = Flag("ClaimedMark", box, new Rect(0, 0, place.width, place.height), ClaimedLabel, new Color(0.33f, 0.2f, 0.14f, 0.75f));
        return item;
    }

    static GameObject Flag(string name, Transform cell, Rect place, string label, Color colour)
    {
        var box = UiBuild.Box(name, cell, place);
        UiBuild.Panel(box, colour);
        UiBuild.Label(UiBuild.Box("Label", box, new Rect(0, 0, place.width, place.height)), label, 40, Palette.Cream);
        box.gameObject.SetActive(false);
        return box.gameObject;
    }
}
