/*
 * Checks what LevelHooks adds to a built level beyond plain objects: turning gems and keys, light
 * bars, the wheel hub, and the partner with his hearts and cubes. The trees are inspected straight
 * after BuildTree, with no world and no frames stepped, so the tests see the state in which a
 * level is handed over.
 */
using Glamstride.Engine.Core;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Scene.Track;
using Glamstride.Game.Scene;
using Glamstride.Game.Widgets;

namespace Glamstride.Tests.Levels;

public sealed class LevelHooksTests
{
    /// <summary>
    /// Builds a new tree on each call and takes the first object with the tag, in tree order. First
    /// throws if the template has no such object.
    /// </summary>
    private static GameObject Built(LevelTemplate t, string tag) =>
        LevelHooks.Builder().BuildTree(t).Transform.Find(LevelBuilder.ObjectsNode)!.Children.First(c => c.GameObject.Tag == tag).GameObject;

    [Fact]
    public void Gems_and_keys_turn_the_finish_and_the_atm_carry_running_light_bars_and_the_wheel_hub_whirls()
    {
        var t = LevelFixtures.Small();
        // The key, the ATM and the wheel are appended to the small level's own objects, which
        // supply the diamond and the finish checked below.
        t = t with
        {
            Objects =
            [
                .. t.Objects,
                new LevelObject { Tag = LevelTags.Key, Position = new(0f, 0.6f, 22f) },
                new LevelObject { Tag = LevelTags.Atm, Position = new(0f, 1.25f, 26f) },
                new LevelObject { Tag = LevelTags.Wheel, Position = new(0f, 1.5f, 30f) },
            ],
        };

        Assert.NotNull(Built(t, LevelTags.Diamond).Transform.Find("Gem")!.GameObject.GetComponent<Rotator>());
        Assert.NotNull(Built(t, LevelTags.Key).Transform.Find("Key")!.GameObject.GetComponent<Rotator>());
        // The finish runs two bars and the ATM one; the rotor list has an entry for each bar.
        foreach (var (tag, bars) in new[] { (LevelTags.Finish, 2), (LevelTags.Atm, 1) })
        {
            var bar = Built(t, tag).GetComponent<LightbarDemo>()!;
            Assert.True(bar.Lightbar);
            Assert.Equal(bars, bar.rotor.Count);
        }
        // The hub cap hangs below the disc, so it is looked up in two steps, and it turns by a
        // RotatorController where gems and keys use a Rotator.
        var hub = Built(t, LevelTags.Wheel).Transform.Find("Disc")!.Find("HubCap")!;
        Assert.NotNull(hub.GameObject.GetComponent<RotatorController>());
    }

    [Fact]
    public void A_partner_finale_seats_him_with_his_menu_binds_the_hearts_and_makes_the_cubes_pop()
    {
        var level = LevelHooks.Builder().BuildTree(LevelFixtures.Partner());

        var partner = level.GetComponentInChildren<MaleController>()!;
        Assert.True(partner.menuGO.ActiveSelf);
        // The heart container starts at zero width although the menu around it is already active.
        Assert.Equal(0f, partner.heartContainerGO.Transform.LocalScale.X);
        Assert.Equal(ContactOperation.InstantiateALittleHeart, Built(LevelFixtures.Partner(), LevelTags.Heart).GetComponent<ContactBinding>()!.operation);
        Assert.NotNull(Built(LevelFixtures.Partner(), LevelTags.BonusCube).GetComponent<BonusHeartController>()!.heartExplosionGO);
        // The counter-check: a diamond in the same level gets no contact binding, so the hooks do
        // not bind objects wholesale.
        Assert.Null(Built(LevelFixtures.Partner(), LevelTags.Diamond).GetComponent<ContactBinding>());
    }
}
