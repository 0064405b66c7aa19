using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene;

/// <summary>The scenes of the game by build index, as the host loads them.</summary>
public static class GameScenes
{
    public static SceneCatalog Create() => new SceneCatalog()
        .Add(DemoScene.BuildIndex, DemoScene.Build);
}
