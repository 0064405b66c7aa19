using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>What the wheel of fortune brings up, filled by its scene builder: the tap-to-spin prompt, the prize banner and the skull's video prompt.</summary>
public sealed class WheelPromptsView
{
    public GameObject wheelRVPromptGO = null!, tapToSpinPrompt = null!, noThanksWheelGO = null!;
    public GameObject wheelPrizeBannerGO = null!;
    public TextLabel wheelPrizeTMP = null!;
}
