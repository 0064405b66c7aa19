/*
 * Checks the scenes built in code: the controller's references are filled, the buttons can be
 * tapped, and the loading scene leads to the game scene. The first test walks the controller's
 * public fields by reflection, so a newly added reference is checked without editing the test. The
 * last one skips the fixture and builds its own host with the full scene catalogue, because it
 * needs the loading scene and a reload.
 */
using System.Collections;
using System.Reflection;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Tests.Game;

public class SceneBuilderTests
{
    // Filled by the shop and the runner's rig, which bring their own objects.
    private static readonly HashSet<string> FilledByLaterScreens =
    [
        nameof(GameController.hairstyleGOs), nameof(GameController.bagGOs), nameof(GameController.specialBagGOs),
        nameof(GameController.chestSpecialBagGOs), nameof(GameController.chestSpecialBagSprites),
        nameof(GameController.currentlyActiveBagGO), nameof(GameController.bagContainerTR),
    ];

    [Fact]
    public void Every_scene_reference_of_the_game_controller_is_a_real_object_of_the_scene()
    {
        var f = new GameFixture().Start();
        var missing = new List<string>();
        foreach (var (name, value) in SceneReferences(f.Gc))
        {
            // A reference counts as missing when it is null, an empty list, or a list with a null
            // entry. Names are collected first, so one failure reports all of them.
            if (value is null || value is IList { Count: 0 } || (value is IList list && list.Cast<object?>().Any(v => v is null)))
                missing.Add(name);
        }
        Assert.Empty(missing);
    }

    /// <summary>The controller's public references, and those of each screen it names.</summary>
    private static IEnumerable<(string Name, object? Value)> SceneReferences(GameController gc)
    {
        // Value types and strings are skipped since they hold settings or text, not scene objects.
        // The exclusion set is matched by bare field name, so it applies to the screens' fields
        // too.
        static bool IsReference(FieldInfo field) =>
            !field.FieldType.IsValueType && field.FieldType != typeof(string) && !FilledByLaterScreens.Contains(field.Name);

        foreach (var field in typeof(GameController).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(IsReference))
        {
            var value = field.GetValue(gc);
            yield return (field.Name, value);
            // Only types in the namespace of StartScreenView are opened, one level deep. A null
            // screen is reported once by its own name and not searched.
            if (value is null || field.FieldType.Namespace != typeof(StartScreenView).Namespace) continue;
            foreach (var part in field.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(IsReference))
                yield return ($"{field.Name}.{part.Name}", part.GetValue(value));
        }
    }

    [Fact]
    public void Buttons_are_tagged_carry_a_collider_and_sit_in_front_of_the_start_area()
    {
        var f = new GameFixture().Start();
        var buttons = new List<CustomButton>();
        // Inactive buttons are included, so those on screens hidden at launch are checked as well.
        f.World.FindObjectsOfType(buttons, includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            Assert.Equal(SceneTags.Button, b.Tag);
            Assert.NotNull(b.GameObject.GetComponent<Glamstride.Engine.Physics.BoxCollider>());
            // The smaller Z has to be in front: a button behind the start area could lose its tap
            // to the area and start the level.
            Assert.True(b.Transform.Position.Z < f.Gc.startScreenGO.Transform.Position.Z, b.GameObject.Name);
        });
        Assert.Equal("MainCamera", f.Gc.mainCam.Tag);
        Assert.Equal("HUDCam", f.Gc.hudCam.Tag);
    }

    [Fact]
    public void Launching_opens_the_loading_scene_which_opens_the_game_scene_and_the_advert_controller_lives_through_reloads()
    {
        var services = OfflineServices.Create();
        // Uses the same set lengths as the manifest, with empty objects as levels, so stage
        // lookups stay in range without building real ones.
        var sets = GameFixture.SetLengths.Select(n => Enumerable.Range(0, n).Select(i => new Prefab("t", () => new GameObject("t"))).ToArray()).ToList();
        var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Create(services, sets), RethrowErrors = true });
        host.LoadScene(LoadingScene.BuildIndex);
        var ads = AdController.adControllerInstance;
        Assert.NotNull(ads);

        // The loading scene has only been loaded so far; one frame is enough for it to open the
        // game scene.
        host.Step();
        Assert.Equal(GameScene.BuildIndex, host.World.ActiveSceneIndex);
        Assert.NotNull(GameController.gameCInstance);

        var first = GameController.gameCInstance;
        host.World.LoadScene(GameScene.BuildIndex);
        host.Step();
        // A reload must create a new controller while the advert controller stays the same object.
        // Code that keeps a controller across a load would hold the old one.
        Assert.NotSame(first, GameController.gameCInstance);
        Assert.Same(ads, AdController.adControllerInstance);
    }
}
