/*
 * Checks which skins are worn and unlocked, what is saved for them, and how a locked skin is drawn
 * at random. SkinKit.Manager supplies a live manager over small tables whose models are named
 * group, id and variant, so a name such as Box1_0 tells which skin was picked. Saved state is read
 * and planted through EncryptedPrefs, and a relaunch is host.Restart() followed by a new manager.
 * Saved data has to be in place before the manager is made if it is to be worn.
 */
using Kestrix;
using Pizza;

namespace Game.Tests.Skins;

public class SkinDataManagerTests
{
    [Fact]
    public void A_first_run_wears_variant_0_of_skin_0_and_unlocks_only_paddle_0_and_box_0()
    {
        using var host = new ServicesHost();
        var skins = SkinKit.Manager();

        Assert.Equal("Paddle0_0", skins.GetCurrentSkin(SkinGroup.Paddle)!.name);
        Assert.Equal("Box0_0", skins.GetCurrentSkin(SkinGroup.Box)!.name);
        Assert.Equal(0, skins.GetCurrentSkinInfo(SkinGroup.Box)!.id);
        foreach (var group in new[] { SkinGroup.Paddle, SkinGroup.Box })
            foreach (var info in skins.GetTable(group)!.skinList)
                Assert.Equal(info.id == 0, skins.IsUnlocked(group, info.id));
    }

    /// <summary>
    /// The key joins the group's number, 0 for Paddle and 1 for Box, and the id: Paddle 12 gives
    /// "SkinState_0_12".
    /// </summary>
    [Theory]
    [InlineData(SkinGroup.Paddle, 12, "SkinState_0_12")]
    [InlineData(SkinGroup.Box, 8, "SkinState_1_8")]
    [InlineData(SkinGroup.Box, 0, "SkinState_1_0")]
    public void Unlock_keys_carry_group_and_id_without_leading_zeros(SkinGroup group, int id, string key) =>
        Assert.Equal(key, SkinDataManager.StateKey(group, id));

    [Theory]
    // group, id, first unlock's answer
    [InlineData(SkinGroup.Box, 0, false)]
    [InlineData(SkinGroup.Paddle, 0, false)]
    [InlineData(SkinGroup.Box, 3, true)]
    [InlineData(SkinGroup.Paddle, 7, true)]
    public void An_unlock_answers_true_once_and_writes_only_then(SkinGroup group, int id, bool first)
    {
        using var host = new ServicesHost();
        var skins = SkinKit.Manager();
        string key = SkinDataManager.StateKey(group, id);

        Assert.Equal(first, skins.Unlock(group, id));
        // The second unlock goes in by key instead of group and id, so both overloads must reach
        // the same state. It is refused for the defaults as well, which were unlocked from the
        // start.
        Assert.False(skins.Unlock(key));

        Assert.True(skins.IsUnlocked(group, id));
        // The defaults are never written: they count as unlocked while nothing is saved.
        Assert.Equal(first, IOUtility.EncryptedPrefs.LoadEncryptedString(key, "") != "");
    }

    /// <summary>
    /// Box 0 variant 0 is what a first run wears already, so setting it answers false and writes
    /// nothing; Box 2 differs and is saved.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_new_current_skin_is_saved_and_worn_after_the_next_load_an_equal_one_is_not(int id, bool changes)
    {
        // No using here: Restart takes this host over, and the host it returns is the one
        // disposed.
        var host = new ServicesHost();
        var skins = SkinKit.Manager();

        Assert.Equal(changes, skins.UpdateCurrentSkin(SkinGroup.Box, new SkinData(SkinGroup.Box, id, 0)));
        Assert.Equal(changes, IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>("SkinData_Box") != null);

        using var next = host.Restart();
        Assert.Equal($"Box{id}_0", SkinKit.Manager().GetCurrentSkin(SkinGroup.Box)!.name);
    }

    /// <summary>
    /// Second row: the table has variants 0 and 1, so colour 5 gives Box1_1, but the saved data
    /// says colour 0 and Box1_0 is worn. Third row: id 9 is not in the table, so the table gives
    /// null while the worn skin falls back to Box0_0.
    /// </summary>
    [Theory]
    // saved skin id, colour asked of the table, the table's model (null: none), the model worn
    [InlineData(1, 0, "Box1_0", "Box1_0")]
    [InlineData(1, 5, "Box1_1", "Box1_0")]
    [InlineData(9, 0, null, "Box0_0")]
    public void Table_models_take_the_last_variant_for_a_higher_colour_and_a_saved_skin_the_table_lost_falls_back_to_skin_0(int id, int colour, string? model, string worn)
    {
        using var host = new ServicesHost();
        // Planted under the box group's key before the manager exists, so that the manager finds
        // it when it loads.
        IOUtility.EncryptedPrefs.SaveEncryptedObject("SkinData_Box", new SkinData(SkinGroup.Box, id, 0));
        var skins = SkinKit.Manager();

        var template = skins.GetTable(SkinGroup.Box)!.GetSkin(id, colour);
        Assert.Equal(model, template == null ? null : template.name);
        Assert.Equal(worn, skins.GetCurrentSkin(SkinGroup.Box)!.name);
        // The names start with "Box", so index 3 is the id's digit: '1' - '0' = 1. This holds for
        // ids of one digit.
        Assert.Equal(worn[3] - '0', skins.GetCurrentSkinInfo(SkinGroup.Box)!.id);
    }

    /// <summary>
    /// Expected results by example: with paddles 3, 6 and 7 locked the answer is always 3, as 6 and
    /// 7 are sign-in skins. In a box table of 0 to 4, a locked 4 is found when the first draw is at
    /// most 0.32 and otherwise gives null, while a locked 3 is found on a draw above it. An empty
    /// table gives null.
    /// </summary>
    public static TheoryData<SkinGroup, int[], int[], string, int?> Draws => new()
    {
        // group, table ids, locked ids, first draw (≤: at most 0.32, >: above, any: both), skin drawn (null: none)
        { SkinGroup.Box, [0, 1, 2, 3, 8], [8], "any", null },
        { SkinGroup.Paddle, SkinKit.Paddles, [6, 7], "any", null },
        { SkinGroup.Paddle, SkinKit.Paddles, [3, 6, 7], "any", 3 },
        { SkinGroup.Box, [0, 1, 2, 3, 4], [4], ">", null },
        { SkinGroup.Box, [0, 1, 2, 3, 4], [4], "≤", 4 },
        { SkinGroup.Box, [0, 1, 2, 3, 4], [3], ">", 3 },
        { SkinGroup.Box, [0, 1, 2, 3, 4], [2], "any", 2 },
        // Tables shorter than the walk offer what they hold.
        { SkinGroup.Box, [0, 5, 6], [6], ">", null },
        { SkinGroup.Box, [0, 5, 6], [6], "≤", 6 },
        { SkinGroup.Box, [0, 5], [5], ">", null },
        { SkinGroup.Box, [0, 5], [5], "≤", 5 },
        { SkinGroup.Box, [5], [5], ">", null },
        { SkinGroup.Box, [5], [5], "≤", 5 },
        { SkinGroup.Box, [], [], "any", null },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_random_locked_skin_walks_its_table_skips_the_sign_in_skins_and_never_overruns_a_short_table(
        SkinGroup group, int[] ids, int[] locked, string draw, int? expected)
    {
        using var host = new ServicesHost();
        var skins = SkinKit.Manager(group == SkinGroup.Paddle ? ids : null, group == SkinGroup.Box ? ids : null);
        // Unlocks whatever the row does not list as locked. Id 0 is unlocked by default, so for it
        // the call changes nothing.
        foreach (int id in ids)
            if (Array.IndexOf(locked, id) < 0) skins.Unlock(group, id);

        // "any" tries both sides of the threshold, 20 seeds on each, so the expected skin must not
        // depend on the first draw.
        foreach (bool atMost in draw == "any" ? new[] { true, false } : new[] { draw == "≤" })
            for (int run = 0; run < 20; run++)
            {
                // Each run starts the walk at another place.
                SkinKit.SeedFirstDraw(atMost, 0.32f, run);
                // The generator was just seeded so that its next value lies on the chosen side of
                // 0.32. Any random draw placed between the seeding and this call would use that
                // value up.
                var found = skins.GetLockedSkin(group);
                Assert.Equal(expected, found == null ? null : found.id);
            }
    }
}
