/*
 * Two hosts run one after the other in one process, to show which static state crosses from the
 * first to the second. The first is disposed before the second is built, so a value still there
 * afterwards has survived in a static. One test covers flags, clock, listeners and profile, which
 * must all be reset; the other covers cached sprites, where the star is made anew per host and the
 * topping icon is kept.
 */
using Content;
using Kestrix.User;
using Pizza;

namespace Game.Tests.Boot;

/// <summary>Every headless host starts as a fresh launch of the game: nothing an earlier run left in the game's or the content's statics carries over.</summary>
public sealed class FreshRunTests
{
    static readonly DateTime LongAgo = new(2001, 1, 1);

    [Fact]
    public void A_new_host_forgets_the_run_wide_values_the_clock_the_language_listeners_and_the_profile()
    {
        int heard = 0;
        UserDataManager profile;
        using (new ServicesHost())
        {
            GameData.openSign = GameData.isSucai = true;
            GameData.channel = "vivo";
            DeviceClock.Override(() => LongAgo);
            LangLocalizer.AddActiveChangeListener(() => heard++);
            profile = UserDataManager.Instance;
        }

        using var host = new ServicesHost();
        LangLocalizer.SetLangByUser(LangLocalizer.Japanese);
        Assert.Equal((false, false, ""), (GameData.openSign, GameData.isSucai, GameData.channel));
        Assert.NotEqual(LongAgo, DeviceClock.Now);
        // The one call was heard before the second host; a listener that had survived would also
        // have counted the switch to Japanese.
        Assert.Equal(1, heard);
        Assert.NotSame(profile, UserDataManager.Instance);
    }

    [Fact]
    public void Shared_art_lasts_one_run_while_the_topping_icons_last_the_process_and_are_painted_again_when_destroyed()
    {
        Sprite star, icon;
        using (new EngineHost())
        {
            star = StarSprites.Star();
            icon = ToppingIcons.Draw(ToppingType.Basil, ToppingGroup.Vegetable);
            Assert.Same(star, StarSprites.Star());
        }

        using var host = new EngineHost();
        Assert.NotSame(star, StarSprites.Star());
        Assert.Same(icon, ToppingIcons.Draw(ToppingType.Basil, ToppingGroup.Vegetable));
        Object.Destroy(icon);
        // The cache has to notice that its sprite is dead, as the old one would fail the liveness
        // check below.
        var repainted = ToppingIcons.Draw(ToppingType.Basil, ToppingGroup.Vegetable);
        Assert.True(repainted);
        Assert.NotSame(icon, repainted);
    }
}
