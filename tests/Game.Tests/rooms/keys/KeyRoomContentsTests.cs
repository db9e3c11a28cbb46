using Dravon.ChestRoom;

namespace Game.Tests.Rooms.Keys;

/// <summary>What each opening of the key chest room holds, by the keys used and the draw.</summary>
public sealed class KeyRoomContentsTests
{
    static readonly Dictionary<string, int[]> Sets = new()
    {
        ["A"] = ChestRoomWindow.A,
        ["E"] = ChestRoomWindow.E,
        ["B"] = ChestRoomWindow.B,
        ["D"] = ChestRoomWindow.D,
        ["C"] = ChestRoomWindow.C,
    };

    public static TheoryData<int, float, bool, string> Draws => new()
    {
        // keys used, the draw, whether the grand prize is gone, and the set picked ("grand" for the grand prize)
        { 0, 0.49f, false, "A" },
        { 0, 0.5f, false, "E" },
        { 1, 0.85f, false, "B" },
        { 0, 0.97f, false, "C" },
        { 0, 0.98f, false, "grand" },
        { 2, 1f, true, "C" },
        { 3, 0.34f, false, "A" },
        { 4, 0.62f, false, "E" },
        { 5, 0.79f, false, "B" },
        { 5, 0.94f, false, "C" },
        { 5, 0.95f, false, "grand" },
        { 6, 0.3f, false, "D" },
        { 7, 0.24f, false, "A" },
        { 7, 0.79f, false, "C" },
        { 7, 0.8f, false, "grand" },
        { 8, 0.1f, false, "grand" },
        { 8, 0.1f, true, "A" },
        { 9, 0.3f, true, "E" },
        { 12, 0.5f, true, "C" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void An_opening_draws_from_its_row_of_the_table(int used, float r, bool prizeGone, string set)
    {
        using var host = new ServicesHost();
        var window = new GameObject("Window").AddComponent<ChestRoomWindow>();
        window.getPrize = prizeGone;

        var content = window.GetContents(used, r);

        if (set == "grand") Assert.Equal(ChestRoomWindow.ChestInfo.GrandPrize, content.coinAmount);
        else Assert.Contains(content.coinAmount, Sets[set]);
        // Handing out the grand prize marks it; nothing else changes the mark.
        Assert.Equal(prizeGone || set == "grand", window.getPrize);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_eight_keys_the_grand_prize_comes_whatever_is_drawn_and_only_once(int seed)
    {
        using var host = new ServicesHost();
        Random.InitState(seed);
        var window = new GameObject("Window").AddComponent<ChestRoomWindow>();

        Assert.Equal(ChestRoomWindow.ChestInfo.GrandPrize, window.GetContents(8).coinAmount);
        for (int i = 0; i < 20; i++) Assert.NotEqual(ChestRoomWindow.ChestInfo.GrandPrize, window.GetContents(8).coinAmount);
    }
}
