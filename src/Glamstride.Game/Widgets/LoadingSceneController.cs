using Glamstride.Engine.Core;

namespace Glamstride.Game.Widgets;

/// <summary>The loading scene's one step: open the game scene as soon as it starts.</summary>
public sealed class LoadingSceneController : Component
{
    public const int GameSceneIndex = 1;

    protected override void Start() => World.LoadScene(GameSceneIndex);
}
