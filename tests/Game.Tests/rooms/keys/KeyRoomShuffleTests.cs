/*
 * Plays the shuffle for a skin prize and checks it at three moments: the preview at about 1.4 s,
 * the gathering at 3.3 s and the dealt, bobbing chests at 6 s. The starting places are recorded
 * before PlayShuffle, because the last stage compares against them. The seed fixes the random
 * draws, so the previewed chest is found by its contents and not by index.
 */
using Pizza;

namespace Game.Tests.Rooms.Keys;

/// <summary>The key chest room's presentation of a skin grand prize: preview, gathering, dealing, bobbing.</summary>
public sealed class KeyRoomShuffleTests
{
    static Vector3 ModelPlace(Dravon.ChestRoom.ChestItem item) => item.chestModelOya.MyWorldPos;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_skin_prize_is_previewed_over_one_chest_then_the_chests_gather_at_the_middle_and_are_dealt_back_to_bob(int seed)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var group = room.Window.chestGroup;
        var chests = room.Chests;
        var homes = chests.ConvertAll(ModelPlace);
        var skin = new SkinInfo { id = 1 };
        skin.skins.Add(new Prefab("SkinModel", () => new GameObject("SkinModel")));
        Random.InitState(seed);
        // The later stages wait for a time since this start, so the extra frame in room.Wait does
        // not add up.
        float start = Time.time;
        group.PlayShuffle(SkinGroup.Box, skin);
        Assert.True(group.guardImage!.enabled);

        room.Wait(1.4f);
        // One chest shows the prize's copy beside its glow.
        var previewed = chests.FindAll(c => c.tempPrizeOya.transform.childCount == 2);
        Assert.Single(previewed);
        Assert.True(previewed[0].tempPrizeOya.GetComponentInChildren<BackGlow>()!.isShow);

        while (Time.time - start < 3.3f) host.Engine.Step();
        // Chest 4 is the centre of the three by three grid, so the others are measured against it.
        var middle = ModelPlace(chests[4]);
        Assert.All(chests, c => Assert.True(Vector3.Distance(middle, ModelPlace(c)) < 0.5f, $"{c.name} is not gathered"));
        Assert.Equal(Vector3.Zero, previewed[0].tempPrizeOya.LocalScale);

        while (Time.time - start < 6f) host.Engine.Step();
        for (int i = 0; i < chests.Count; i++)
        {
            Assert.Equal(new Vector2(0f, -16f), chests[i].chestModelOya.MyAnchoredPos);
            // The lower bound above zero shows that the bob has begun.
            Assert.InRange(chests[i].chest.MyLocalPos.Y, 0.01f, 10f);
            Assert.Equal(homes[i].X, ModelPlace(chests[i]).X, 2);
        }
        Assert.False(group.guardImage.enabled);
        Assert.Equal(1f, group.sentenceUI.myCanvas!.alpha);
        Assert.All(chests, c => Assert.False(c.opened));
    }
}
