using Glamstride.Engine.Core;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Services;

/// <summary>The scene object that carries the attribution client once the advert controller starts it; kept for the whole run.</summary>
public sealed class AttributionHost : Component
{
    public IAttribution client = null!;

    protected override void Awake() => World.DontDestroyOnLoad(GameObject);
}
