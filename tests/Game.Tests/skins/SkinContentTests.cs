/*
 * Checks the real box and paddle tables by instantiating the first variant of every skin and
 * inspecting its ReplicaSkin. Exactly the ids listed in SignIn must have a grey twin, and greying
 * must hide the model with or without one.
 */
using Content;
using Pizza;

namespace Game.Tests.Skins;

public class SkinContentTests
{
    public static TheoryData<SkinGroup, int[]> SignIn => new()
    {
        { SkinGroup.Paddle, [6, 7] },
        { SkinGroup.Box, [8] },
    };

    [Theory]
    [MemberData(nameof(SignIn))]
    public void The_tables_hold_the_sign_in_skins_with_grey_twins_and_more_than_the_walk_needs(SkinGroup group, int[] signIn)
    {
        using var host = new ServicesHost();
        var table = group == SkinGroup.Box ? BoxModels.Table() : PaddleSkins.Table();

        Assert.Equal(group, table.skinGroup);
        Assert.True(table.SkinCount >= 3);
        foreach (var info in table.skinList)
        {
            var model = Object.Instantiate(info.skins[0]).GetComponent<ReplicaSkin>()!;
            Assert.True(model.obj);
            Assert.Equal(Array.IndexOf(signIn, info.id) >= 0, model.obj_hui != null);
            model.Gray(true);
            Assert.False(model.obj!.activeSelf);
        }
        // The loop above visits just the ids a table holds, so a missing sign-in skin would slip
        // past it without this check.
        foreach (int id in signIn) Assert.NotNull(table.GetInfo(id));
    }
}
