using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Rendering;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text at its node, <see cref="FontSize"/> world units high, facing its camera.</summary>
public sealed class TextLabel : Component
{
    // A number shown through SetNumber lives in this buffer, so a counter that changes every frame
    // makes no new string; one is made only when something reads Text.
    private const int NumberRoom = 64;
    private string text = "";
    private char[] buffer = [];
    private int bufferLength;
    private bool showingBuffer;

    public string Text
    {
        get
        {
            if (showingBuffer)
            {
                text = new string(buffer, 0, bufferLength);
                showingBuffer = false;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            showingBuffer = false;
        }
    }

    /// <summary>The characters shown, read without making a string: what the renderer draws.</summary>
    public ReadOnlySpan<char> Characters => showingBuffer ? buffer.AsSpan(0, bufferLength) : text.AsSpan();

    /// <summary>
    /// Shows <paramref name="prefix"/>, the whole number and <paramref name="suffix"/>, allocating
    /// nothing; false when the label showed exactly that already.
    /// </summary>
    public bool SetNumber(int value, string prefix = "", string suffix = "")
    {
        if (prefix.Length + suffix.Length > NumberRoom / 2)
        {
            string made = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
            if (made == Text) return false;
            Text = made;
            return true;
        }
        Span<char> shown = stackalloc char[NumberRoom];
        prefix.CopyTo(shown);
        value.TryFormat(shown[prefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        int length = prefix.Length + digits;
        suffix.CopyTo(shown[length..]);
        length += suffix.Length;
        return SetText(shown[..length]);
    }

    /// <summary>Shows a copy of <paramref name="shown"/>, kept in the label's own buffer: text made in a stack buffer costs nothing.</summary>
    public bool SetText(ReadOnlySpan<char> shown)
    {
        if (Characters.SequenceEqual(shown)) return false;
        if (buffer.Length < shown.Length) buffer = new char[Math.Max(NumberRoom, shown.Length)];
        shown.CopyTo(buffer);
        bufferLength = shown.Length;
        showingBuffer = true;
        return true;
    }

    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 0.5f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>A dark rim that keeps light text legible over a bright scene; alpha 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public int SortingOrder { get; set; }
}
