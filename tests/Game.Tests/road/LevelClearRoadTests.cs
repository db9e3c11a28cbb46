/*
 * Boots the game to the cooking scene and looks the star places up by name before and after the
 * level is cleared.
 */
using Content;
using Pizza;

namespace Game.Tests.Road;

/// <summary>The level-clear screen in the real kitchen: what of it shows while it is hidden.</summary>
public sealed class LevelClearRoadTests
{
    static readonly string[] Places = { "StarPlace0", "StarPlace1", "StarPlace2" };

    [Fact]
    public void The_empty_star_places_show_only_with_the_level_clear_screen()
    {
        using var road = new BootRoad();
        Assert.True(road.RunToCooking());
        road.Host.Step(30);
        // Find passes over inactive objects, so null here means hidden as well as absent.
        foreach (var place in Places) Assert.True(GameObject.Find(place) == null, place + " shows over the title screen");

        CookingManager.Current!.LevelClear();
        road.Host.Step(30);
        foreach (var place in Places) Assert.True(GameObject.Find(place) != null, place + " is missing from the level-clear screen");
    }
}
