namespace Glamstride.Game.Scene;

/// <summary>
/// The game's icons, by the names its sprites carry; the desktop renderer paints each name. A
/// sprite whose icon the renderer does not know is drawn as a rounded rectangle.
/// </summary>
public static class Icons
{
    public const string Rect = "rect";
    public const string RoundedRect = "rounded-rect";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Diamond = "diamond";
    public const string Key = "key";
    public const string CheckMark = "check";
    public const string Cross = "cross";
    public const string Heart = "heart";
    public const string Star = "star";
    public const string Lock = "lock";
    public const string Hand = "hand";
    public const string Gear = "gear";
    public const string Speaker = "speaker";
    public const string Play = "play";
    public const string Video = "video";
    public const string Arrow = "arrow";
    public const string Chest = "chest";
    public const string Car = "car";
    public const string Fuel = "fuel";
    public const string Dress = "dress";
    public const string Bag = "bag";
    public const string Top = "top";
    public const string Skirt = "skirt";
    public const string Shorts = "shorts";
    public const string Shoe = "shoe";
}
