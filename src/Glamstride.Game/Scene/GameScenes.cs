using Glamstride.Engine.Core;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Scene;

/// <summary>The scenes of the game by build index, as the host loads them.</summary>
public static class GameScenes
{
    /// <summary>The game: the loading scene first, then the game scene once per level.</summary>
    public static SceneCatalog Create(GameServices services, IReadOnlyList<Prefab[]> levelSets) => Create(services, () => levelSets);

    /// <summary>The same, with level sets that may still be loading: the game scene asks for them when it is first built.</summary>
    public static SceneCatalog Create(GameServices services, Func<IReadOnlyList<Prefab[]>> levelSets)
    {
        var sets = new Lazy<IReadOnlyList<Prefab[]>>(levelSets);
        return PerScene(services, () => sets.Value);
    }

    /// <summary>The same, with the level sets asked for at every build of the game scene: a host that switches sets between levels.</summary>
    public static SceneCatalog PerScene(GameServices services, Func<IReadOnlyList<Prefab[]>> setsForScene) =>
        new SceneCatalog()
            .Add(LoadingScene.BuildIndex, w => LoadingScene.Build(w, services))
            .Add(GameScene.BuildIndex, w => GameScene.Build(w, services, setsForScene()));

    /// <summary>The renderer's showcase on its own, as the first scene.</summary>
    public static SceneCatalog Demo() => new SceneCatalog().Add(DemoScene.BuildIndex, DemoScene.Build);
}
