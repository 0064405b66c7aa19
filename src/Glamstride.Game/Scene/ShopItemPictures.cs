/*
 * Draws small flat pictures out of tinted icons, for hairstyles and bags chosen by number.
 * Hairstyle and Bag each make a Pen, which carries the parent, the slot size and the fade, and
 * then place shapes through its Draw and Dot. Hairstyle ends with the shared Face, while many bags
 * start with the shared Handle. What covers what is decided by each shape's order number and not
 * by the sequence of calls. Pictures use orders 2 to 7, because the shop puts the locked plate at
 * 1 and the badges at 8 and 9.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>
/// The pictures on the shop's slots, one per hairstyle and bag, in the colours and shapes that
/// she wears them in. Drawn in slot units (the slot spans −0.5 to 0.5); a locked slot shows a
/// faded copy.
/// </summary>
internal static class ShopItemPictures
{
    private static readonly Color Skin = Color.FromHex("#F6CDB6");
    private static readonly Color Cheek = Palette.BlushSoft;
    private static readonly Color Snow = Palette.Snow;
    private static readonly Color Raspberry = Palette.Rose;
    private static readonly Color Pearl = Palette.Pearl;
    private static readonly Color Night = Color.FromHex("#3C3470");
    private static readonly Color Wood = Palette.Leather;
    private static readonly Color Starlight = Color.FromHex("#FFE36E");
    private static readonly Color Faded = Color.FromHex("#D9CCE3");
    /// <summary>
    /// Share of the way each colour moves towards Faded: at 0.6 a shape keeps 40% of its own
    /// colour, so locked items can still be told apart.
    /// </summary>
    private const float FadeAmount = 0.6f;

    // The hair colours of her eight styles, in slot order.
    private static readonly Color[] HairShades =
    [
        Palette.HairChestnut, Palette.HairBlonde, Palette.HairPink, Palette.HairLavender,
        Palette.HairDark, Palette.HairAuburn, Palette.HairHoney, Palette.HairMint,
    ];

    /// <summary>
    /// The shop makes one slot for each shade, so adding a shade adds a slot. It then also needs
    /// its own case in Hairstyle and a place in the shop's grid of four columns and two rows.
    /// </summary>
    public static int HairstyleCount => HairShades.Length;

    /// <summary>Shapes of one picture, placed in slot units under a parent.</summary>
    private readonly struct Pen(Transform parent, float size, bool faded)
    {
        /// <summary>
        /// Positions and sizes are all multiplied by the same slot size, so proportions hold at any
        /// scale: a width of 0.5 in a 1.12 slot comes out as 0.56. The icon's name also serves as
        /// the node's name, so one picture can have several children with the same name.
        /// </summary>
        public void Draw(string icon, Color c, float x, float y, float w, float h, int order) =>
            Hud.Icon(parent, icon, icon, faded ? Color.Lerp(c, Faded, FadeAmount) : c, x * size, y * size, w * size, h * size, order: order);

        public void Dot(Color c, float x, float y, float d, int order) => Draw(Icons.Circle, c, x, y, d, d, order);
    }

    public static void Hairstyle(int i, Transform parent, float size, bool faded)
    {
        var p = new Pen(parent, size, faded);
        // This lookup throws for a number outside the eight shades, so the default case below is
        // reached only by 7.
        var hair = HairShades[i];
        switch (i)
        {
            case 0: // long waves
                p.Draw(Icons.RoundedRect, hair, 0f, -0.12f, 0.58f, 0.66f, 2);
                p.Dot(hair, 0f, 0.05f, 0.56f, 2);
                break;
            case 1: // high ponytail
                p.Dot(hair, 0f, 0.04f, 0.5f, 2);
                p.Draw(Icons.RoundedRect, hair, 0.3f, 0.0f, 0.14f, 0.36f, 2);
                // Order 6 lifts the hair tie above the face and fringe, which use 3 to 5.
                p.Dot(Cheek, 0.25f, 0.2f, 0.11f, 6);
                break;
            case 2: // space buns
                p.Dot(hair, 0f, 0.04f, 0.5f, 2);
                p.Dot(hair, -0.2f, 0.26f, 0.2f, 2);
                p.Dot(hair, 0.2f, 0.26f, 0.2f, 2);
                break;
            case 3: // pigtails with ribbons
                p.Dot(hair, 0f, 0.04f, 0.5f, 2);
                // The sign mirrors one pigtail and its ribbon to both sides, so the two stay
                // symmetrical when a number changes.
                foreach (float s in new[] { -1f, 1f })
                {
                    p.Draw(Icons.RoundedRect, hair, s * 0.29f, -0.12f, 0.14f, 0.32f, 2);
                    p.Dot(Cheek, s * 0.26f, 0.04f, 0.1f, 6);
                }
                break;
            case 4: // round bob
                p.Draw(Icons.RoundedRect, hair, 0f, 0.0f, 0.6f, 0.52f, 2);
                break;
            case 5: // cloud of curls
                p.Dot(hair, 0f, 0.02f, 0.5f, 2);
                for (int k = 0; k < 8; k++)
                {
                    // Eight curls at steps of 45 degrees sit on the rim of the base dot, whose
                    // radius is also 0.25 and whose centre is also 0.02 up. For example, k = 2
                    // lands at (0, 0.27), the top of the head.
                    float a = k * MathF.Tau / 8f;
                    p.Dot(hair, MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f + 0.02f, 0.18f, 2);
                }
                break;
            case 6: // one braid over her shoulder
                p.Dot(hair, 0f, 0.04f, 0.5f, 2);
                // Each bead is 0.08 below the last and shrinks from 0.13 to 0.10, so neighbours
                // overlap and read as one tapering braid. Order 6 brings it in front of the face.
                for (int k = 0; k < 4; k++) p.Dot(hair, 0.22f + k * 0.01f, -0.12f - k * 0.08f, 0.13f - k * 0.01f, 6);
                break;
            default: // side ponytail under a big bow
                p.Dot(hair, 0f, 0.04f, 0.5f, 2);
                p.Dot(hair, -0.28f, -0.06f, 0.2f, 2);
                p.Dot(hair, -0.31f, -0.22f, 0.15f, 2);
                p.Dot(Raspberry, -0.24f, 0.24f, 0.14f, 6);
                p.Dot(Raspberry, -0.08f, 0.26f, 0.14f, 6);
                // Order 7 puts the knot over the two loops at 6.
                p.Dot(Cheek, -0.16f, 0.25f, 0.08f, 7);
                break;
        }
        // Drawn last, yet the hair at order 2 still lies behind the face and the pieces at 6 and 7
        // in front of it.
        Face(p, hair, bob: i == 4);
    }

    private static void Face(Pen p, Color hair, bool bob)
    {
        p.Dot(Skin, 0f, -0.02f, 0.4f, 3);
        // The fringe spans 0.07 to 0.21 in height and so hides the top of the skin dot, which ends
        // at 0.18. The bob gets a slightly wider and lower one to suit its broader hair.
        p.Draw(Icons.RoundedRect, hair, 0f, bob ? 0.13f : 0.14f, bob ? 0.46f : 0.42f, 0.14f, 4);
        p.Dot(Palette.Plum, -0.08f, -0.03f, 0.05f, 5);
        p.Dot(Palette.Plum, 0.08f, -0.03f, 0.05f, 5);
        p.Dot(Cheek, -0.12f, -0.1f, 0.06f, 5);
        p.Dot(Cheek, 0.12f, -0.1f, 0.06f, 5);
    }

    /// <summary>Bag slot n: 0–8 the shop bags, 9–14 the dress-screen bags, 15 on the chest bags.</summary>
    public static void Bag(int n, Transform parent, float size, bool faded)
    {
        // Numbers follow the shop's running order of shop, dress-screen and chest bags, so a bag
        // added to one of the earlier lists moves the pictures of all after it. Any number without
        // a case falls to the default star and does not throw.
        var p = new Pen(parent, size, faded);
        switch (n)
        {
            case 0: // tote
                // The ring reaches from -0.03 to 0.31 and the tote's top edge is at 0.13, so the
                // body covers the lower part and an arch is left as the handle.
                Handle(p, Palette.Plum, 0.14f, 0.34f);
                p.Draw(Icons.RoundedRect, Palette.Peach, 0f, -0.08f, 0.5f, 0.42f, 3);
                p.Draw(Icons.Rect, Snow, 0f, -0.06f, 0.5f, 0.06f, 4);
                p.Draw(Icons.Rect, Snow, 0f, -0.18f, 0.5f, 0.06f, 4);
                break;
            case 1: // round disc
                Handle(p, Palette.Plum, 0.12f, 0.46f);
                p.Dot(Palette.Sky2, 0f, -0.06f, 0.48f, 3);
                p.Dot(Palette.Gold, 0f, -0.06f, 0.11f, 4);
                break;
            case 2: // heart
                Handle(p, Palette.Plum, 0.14f, 0.3f);
                p.Draw(Icons.Heart, Palette.Pink, 0f, -0.06f, 0.56f, 0.52f, 3);
                break;
            case 3: // bucket with a rim
                Handle(p, Palette.Plum, 0.16f, 0.3f);
                p.Draw(Icons.RoundedRect, Palette.Mint, 0f, -0.08f, 0.44f, 0.44f, 3);
                p.Draw(Icons.RoundedRect, Snow, 0f, 0.13f, 0.5f, 0.09f, 4);
                break;
            case 4: // clutch with a flap
                p.Draw(Icons.RoundedRect, Palette.Lilac, 0f, -0.04f, 0.62f, 0.34f, 3);
                p.Draw(Icons.RoundedRect, Palette.Plum, 0f, 0.06f, 0.62f, 0.16f, 4);
                // The clasp's centre is just above the flap's lower edge at -0.02, so it overlaps
                // both flap and body and needs the higher order.
                p.Dot(Palette.Gold, 0f, -0.01f, 0.08f, 5);
                break;
            case 5: // shell with a pearl
                Handle(p, Palette.Plum, 0.12f, 0.3f);
                p.Dot(Palette.PinkSoft, 0f, -0.06f, 0.52f, 3);
                // The ribs stand at -0.12, 0 and 0.12, and at 0.38 high the outer two still end
                // inside the 0.52 disc.
                for (int k = -1; k <= 1; k++) p.Draw(Icons.Rect, Palette.Pink, k * 0.12f, -0.06f, 0.03f, 0.38f, 4);
                p.Dot(Snow, 0f, -0.22f, 0.12f, 5);
                break;
            case 6: // backpack
                p.Draw(Icons.Ring, Palette.Plum, 0f, 0.26f, 0.18f, 0.18f, 2);
                p.Draw(Icons.RoundedRect, Palette.Sky2, 0f, -0.04f, 0.48f, 0.56f, 3);
                p.Draw(Icons.RoundedRect, Palette.Butter, 0f, -0.16f, 0.32f, 0.2f, 4);
                break;
            case 7: // kitty face
                // Both ears are centred close to the rim of the face and lie behind it, so only
                // their outer part shows.
                p.Dot(Palette.Butter, -0.15f, 0.16f, 0.16f, 2);
                p.Dot(Palette.Butter, 0.15f, 0.16f, 0.16f, 2);
                p.Dot(Palette.Butter, 0f, -0.04f, 0.48f, 3);
                p.Dot(Palette.Plum, -0.09f, -0.01f, 0.06f, 4);
                p.Dot(Palette.Plum, 0.09f, -0.01f, 0.06f, 4);
                p.Dot(Palette.Pink, 0f, -0.09f, 0.06f, 4);
                break;
            case 8: // barrel
                Handle(p, Palette.Plum, 0.12f, 0.32f);
                p.Draw(Icons.RoundedRect, Raspberry, 0f, -0.06f, 0.64f, 0.32f, 3);
                p.Draw(Icons.Rect, Snow, 0f, -0.06f, 0.1f, 0.32f, 4);
                break;
            case 9: // pearl ball
                Handle(p, Snow, 0.14f, 0.32f);
                p.Dot(Pearl, 0f, -0.06f, 0.46f, 3);
                p.Dot(Snow, -0.08f, 0.02f, 0.1f, 4);
                break;
            case 10: // crown
                // The band's top edge at 0.05 hides the lower part of the stars, leaving their
                // upper points as the crown's spikes.
                foreach (float x in new[] { -0.18f, 0f, 0.18f }) p.Draw(Icons.Star, Palette.Gold, x, 0.08f, 0.2f, 0.2f, 2);
                p.Draw(Icons.RoundedRect, Palette.Gold, 0f, -0.1f, 0.52f, 0.3f, 3);
                p.Dot(Palette.Pink, 0f, -0.1f, 0.11f, 4);
                break;
            case 11: // satin bow
                p.Dot(Palette.Pink, -0.16f, 0f, 0.34f, 3);
                p.Dot(Palette.Pink, 0.16f, 0f, 0.34f, 3);
                p.Dot(Raspberry, 0f, 0f, 0.17f, 4);
                break;
            case 12: // cut gem
                p.Draw(Icons.Diamond, Palette.Diamond, 0f, -0.02f, 0.6f, 0.56f, 3);
                break;
            case 13: // crescent moon hoop
                p.Draw(Icons.Ring, Night, 0f, -0.02f, 0.58f, 0.58f, 3);
                p.Draw(Icons.Star, Palette.Gold, 0.02f, -0.02f, 0.22f, 0.22f, 4);
                break;
            case 14: // cupcake
                p.Draw(Icons.RoundedRect, Palette.Peach, 0f, -0.16f, 0.4f, 0.24f, 3);
                p.Dot(Palette.PinkSoft, 0f, 0.02f, 0.44f, 4);
                p.Dot(Raspberry, 0f, 0.24f, 0.12f, 5);
                break;
            case 15: // treasure chest
                p.Draw(Icons.Chest, Wood, 0f, -0.02f, 0.6f, 0.54f, 3);
                break;
            case 16: // rainbow
                // Three rings share one centre and shrink from 0.62 to 0.27, each with a higher
                // order than the one around it.
                p.Draw(Icons.Ring, Raspberry, 0f, -0.04f, 0.62f, 0.62f, 3);
                p.Draw(Icons.Ring, Palette.Butter, 0f, -0.04f, 0.44f, 0.44f, 4);
                p.Draw(Icons.Ring, Palette.Sky2, 0f, -0.04f, 0.27f, 0.27f, 5);
                break;
            default: // starlight
                p.Draw(Icons.Star, Starlight, 0f, -0.02f, 0.6f, 0.6f, 3);
                p.Draw(Icons.Star, Palette.Gold, 0.22f, 0.22f, 0.16f, 0.16f, 4);
                break;
        }
    }

    /// <summary>
    /// Order 2 keeps the ring behind bag bodies, which start at 3; each caller picks a height and
    /// diameter that let the top stick out.
    /// </summary>
    private static void Handle(Pen p, Color c, float y, float d) => p.Draw(Icons.Ring, c, 0f, y, d, d, 2);
}
