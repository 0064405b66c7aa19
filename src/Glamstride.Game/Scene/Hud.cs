using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The building blocks of the interface, as the screens place them: groups, panels, icons,
/// labels and buttons on the HUD layer. Positions are local, in HUD units (the picture is 10
/// units high); a smaller z lies nearer the HUD camera and so is drawn, and tapped, first.
/// </summary>
public static class Hud
{
    private const float ButtonDepth = 0.2f;
    private const float ShadeWidth = 6f;
    private const float ShadeHeight = 10.5f;

    public static GameObject Group(Transform parent, string name, float x = 0f, float y = 0f, float z = 0f, bool active = true)
    {
        var go = new GameObject(name) { Layer = Layers.Hud };
        go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = new Vector3(x, y, z);
        go.SetActive(active);
        return go;
    }

    public static SpriteRenderer Icon(Transform parent, string name, string icon, Color color, float x, float y, float w, float h, int order = 0, float z = 0f)
    {
        var go = Group(parent, name, x, y, z);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Icon = icon;
        sr.Color = color;
        sr.Size = new Vector2(w, h);
        sr.SortingOrder = order;
        return sr;
    }

    public static TextLabel Label(Transform parent, string name, string text, float x, float y, float size, Color color,
        TextAlignment align = TextAlignment.Center, bool outlined = false, int order = 5, float z = -0.01f)
    {
        var go = Group(parent, name, x, y, z);
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.SortingOrder = order;
        if (outlined) label.OutlineColor = Palette.Plum.WithAlpha(200);
        return label;
    }

    /// <summary>A tappable rounded plate; the operations run when its press has sprung back.</summary>
    public static CustomButton Button(Transform parent, string name, float x, float y, float w, float h, Color plate,
        HapticsGate haptics, params BoundOperation[] operations)
    {
        var go = Group(parent, name, x, y);
        go.Tag = SceneTags.Button;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(w, h, ButtonDepth);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Icon = Icons.RoundedRect;
        sr.Color = plate;
        sr.Size = new Vector2(w, h);
        sr.SortingOrder = 1;
        var button = go.AddComponent<CustomButton>();
        button.haptics = haptics;
        button.myButtonEvent = new List<BoundOperation>(operations);
        button.startColor = plate;
        button.spriteMat = sr;
        return button;
    }

    /// <summary>
    /// The dimmed veil over the whole picture that a screen opening on top lies on; a little larger
    /// than any screen. It stands beside the screen, so a pop-in's scale never reaches it.
    /// </summary>
    public static SpriteRenderer Shade(Transform screen, float z = 0f)
    {
        var at = screen.LocalPosition;
        var veil = Icon(screen.Parent!, screen.GameObject.Name + "Shade", Icons.Rect, Palette.Shade, at.X, at.Y, ShadeWidth, ShadeHeight, order: 0, z: at.Z + z);
        var shade = veil.GameObject.AddComponent<ScreenShade>();
        (shade.screen, shade.veil) = (screen.GameObject, veil);
        return veil;
    }

    /// <summary>A key cap with its key's name, as the hints show them once the keyboard is in use; starts hidden.</summary>
    public static GameObject KeyCap(Transform parent, string name, string key, float x, float y, float w, float h = 0.5f, float z = -0.05f)
    {
        var cap = Group(parent, name, x, y, z, active: false);
        Icon(cap.Transform, "Edge", Icons.RoundedRect, Palette.Plum, 0f, -0.04f, w, h, order: 8);
        Icon(cap.Transform, "Top", Icons.RoundedRect, Color.White, 0f, 0.02f, w - 0.08f, h - 0.1f, order: 9, z: -0.01f);
        Label(cap.Transform, "Key", key, 0f, 0.02f, h * 0.5f, Palette.Plum, order: 10, z: -0.02f);
        return cap;
    }

    /// <summary>A pad's round face button with its letter, as the hints show it once a pad is in use; starts hidden.</summary>
    public static GameObject PadButton(Transform parent, string name, string letter, float x, float y, float size = 0.55f, float z = -0.05f)
    {
        var button = Group(parent, name, x, y, z, active: false);
        Icon(button.Transform, "Face", Icons.Circle, Palette.Mint, 0f, 0f, size, size, order: 9);
        Label(button.Transform, "Letter", letter, 0f, 0f, size * 0.55f, Color.White, order: 10, z: -0.02f, outlined: true);
        return button;
    }

    /// <summary>
    /// Makes a hint follow the player's device: on <paramref name="host"/>, so it comes and goes with
    /// the hint; the captions are for the mouse, the keyboard and a pad in that order.
    /// </summary>
    public static InputHint Hint(GameObject host, SpriteRenderer? finger, TextLabel? caption, GameObject? keys, GameObject? pad,
        string pointerCaption = "", string keysCaption = "", string padCaption = "")
    {
        var hint = host.AddComponent<InputHint>();
        hint.fingerSR = finger;
        hint.captionTMP = caption;
        hint.keysGO = keys;
        hint.padGO = pad;
        hint.pointerCaption = pointerCaption;
        hint.keysCaption = keysCaption;
        hint.padCaption = padCaption;
        return hint;
    }

    /// <summary>An invisible tap area of the given size with a tag of its own.</summary>
    public static GameObject TapArea(Transform parent, string name, string tag, float x, float y, float w, float h, float z)
    {
        var go = Group(parent, name, x, y, z);
        go.Tag = tag;
        go.AddComponent<BoxCollider>().Size = new Vector3(w, h, ButtonDepth);
        return go;
    }
}
