using Glamstride.Engine.Input;
using Raylib_cs;

namespace Glamstride.Desktop.Controls;

/// <summary>
/// Reads the keyboard and the first connected gamepad once a frame. Pads are looked for every
/// frame, so one plugged in during play works at once.
/// </summary>
public sealed class DesktopControls
{
    private const int PadSlots = 4;

    private static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceUp, GamepadButton.RightFaceLeft,
        GamepadButton.MiddleRight, GamepadButton.MiddleLeft,
    ];

    private readonly ControlMapping mapping = new();
    private readonly HashSet<KeyboardKey> pressedThisFrame = new();

    public KeyReading Keys { get; private set; }
    public PadReading Pad { get; private set; }

    /// <summary>Takes this frame's readings; call once, before asking for the game's or the menu's input.</summary>
    public void Read()
    {
        Keys = ReadKeys();
        Pad = ReadPad();
    }

    /// <summary>The game's steering and action; a mouse moved or clicked counts as the pointer used.</summary>
    public ControlSample GameSample()
    {
        var sample = mapping.Game(Keys, Pad);
        bool mouseUsed = Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero || Raylib.IsMouseButtonPressed(MouseButton.Left);
        return sample.Used is null && mouseUsed ? sample with { Used = InputDevice.Pointer } : sample;
    }

    /// <summary>The pause menu's steps; once a frame, as a stick push counts once.</summary>
    public MenuInput MenuStep() => mapping.Menu(Keys, Pad);

    public bool PauseToggled => ControlMapping.PauseToggled(Keys, Pad);

    /// <summary>
    /// Whether the key went down since the last frame, even if it is up again already: a key
    /// let go within the frame never shows as down, only in the queue of presses.
    /// </summary>
    public bool WasPressed(KeyboardKey key) => pressedThisFrame.Contains(key) || Raylib.IsKeyPressed(key);

    private KeyReading ReadKeys()
    {
        pressedThisFrame.Clear();
        for (int key; (key = Raylib.GetKeyPressed()) != 0;) pressedThisFrame.Add((KeyboardKey)key);
        // Alt+Enter is the fullscreen key, never a tap.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enterHeld = !alt && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter));
        bool enterPressed = !alt && (WasPressed(KeyboardKey.Enter) || WasPressed(KeyboardKey.KpEnter));
        return new KeyReading(
            Left: Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
            Right: Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D),
            UpPressed: WasPressed(KeyboardKey.Up) || WasPressed(KeyboardKey.W),
            DownPressed: WasPressed(KeyboardKey.Down) || WasPressed(KeyboardKey.S),
            ActionHeld: Raylib.IsKeyDown(KeyboardKey.Space) || enterHeld,
            ActionPressed: WasPressed(KeyboardKey.Space) || enterPressed,
            BackPressed: WasPressed(KeyboardKey.Escape),
            AnyPressed: pressedThisFrame.Count > 0,
            LeftPressed: WasPressed(KeyboardKey.Left) || WasPressed(KeyboardKey.A),
            RightPressed: WasPressed(KeyboardKey.Right) || WasPressed(KeyboardKey.D));
    }

    private static PadReading ReadPad()
    {
        for (int pad = 0; pad < PadSlots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            bool anyPressed = false;
            foreach (var button in PadButtons) anyPressed |= Raylib.IsGamepadButtonPressed(pad, button);
            return new PadReading(
                Connected: true,
                StickX: Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                StickY: Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
                DpadLeft: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
                DpadRight: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
                DpadUpPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftFaceUp),
                DpadDownPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftFaceDown),
                AHeld: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
                APressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown),
                BPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight),
                StartPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.MiddleRight),
                AnyPressed: anyPressed,
                DpadLeftPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftFaceLeft),
                DpadRightPressed: Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftFaceRight));
        }
        return PadReading.Absent;
    }
}
