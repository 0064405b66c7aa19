/*
 * Turns each row of the design table into a car made of simple shapes, with the front towards +z
 * and the ground at y = 0. Build makes them all up front at the same spot under one parent and
 * leaves only the first active, so changing cars means switching one off and another on. Car works
 * out the door line, the top of the body, and the cabin, lights and most trims are placed from it.
 * Wheel positions are fixed for all designs; only the wheel size varies.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Car;

/// <summary>
/// Builds the seven cars of <see cref="CarDesign.All"/>, one shown at a time. Each is a body solid
/// up to the door line, so the crew and the runner sit in it from the waist up, an open cabin
/// with a windscreen and side windows, four wheels, head and tail lights and its trims. The back
/// is the side the player sees, so the tail lights, pipes and bumper are there.
/// </summary>
internal static class CarModels
{
    public static int Count => CarDesign.All.Length;

    /// <summary>
    /// Fenders and running boards are placed from these too, so they follow the wheels and not the
    /// width of the body.
    /// </summary>
    private const float WheelX = 0.98f, WheelZ = 1.15f;
    // The cabin: the windscreen ahead of the front seats, the side windows along them.
    private const float ScreenZ = 0.45f, ScreenHeight = 0.5f, ScreenLean = -28f;
    private const float WindowFromZ = -1.45f, WindowToZ = 0.4f, WindowHeight = 0.3f;
    private const float FrameThickness = 0.06f;

    private static readonly Material Glass = CarShapes.Glass;

    /// <summary>
    /// The array keeps the table's order, so index 0 is the node named Car1.
    /// </summary>
    public static GameObject[] Build(Transform parent) =>
        CarDesign.All.Select((design, i) => Car(CarShapes.Node(parent, $"Car{i + 1}", Vector3.Zero), design, shown: i == 0)).ToArray();

    private static GameObject Car(GameObject model, CarDesign d, bool shown)
    {
        model.SetActive(shown);
        var t = model.Transform;
        var paint = CarShapes.Lit("Car" + d.Name, d.Paint);
        var hub = CarShapes.Lit("Car" + d.Name + "Hub", d.Hub);
        // The top of the body: for Bubble 0.62 + 0.8 / 2 = 1.02, for Roadster 0.56 + 0.44 / 2 =
        // 0.78. A taller or higher body lifts the cabin and lights with it.
        float door = d.BodyY + d.BodySize.Y / 2f, width = d.BodySize.X;

        CarShapes.Part(t, "Body", d.Body, paint, new Vector3(0f, d.BodyY, 0f), d.BodySize);
        // A box filling in the lower body, from 40% of the body's height below its centre to 10%
        // above. For Bubble that is y 0.30 to 0.70.
        CarShapes.Part(t, "Skirt", MeshShape.Cube, paint, new Vector3(0f, d.BodyY - d.BodySize.Y * 0.15f, 0f), new Vector3(width * 0.92f, d.BodySize.Y * 0.5f, d.HalfLength * 1.7f));
        // Just under half the width, so the side windows stand slightly inside the body's edges:
        // 0.966 against 1.05 for Bubble.
        Cabin(t, door, width * 0.46f);
        Wheels(t, d.Wheel, hub);
        Lights(t, door - 0.2f, d.HalfLength);
        Trims(t, d, paint, door);
        return model;
    }

    /// <summary>A windscreen in a frame and a low window each side: a car from behind, with everyone in it still in view.</summary>
    private static void Cabin(Transform t, float door, float side)
    {
        var frame = CarShapes.Chrome;
        CarShapes.Part(t, "Windscreen", MeshShape.Cube, Glass, new Vector3(0f, door + ScreenHeight / 2f, ScreenZ), new Vector3(side * 1.9f, ScreenHeight, 0.04f), new Vector3(ScreenLean, 0f, 0f));
        // These offsets follow the leaned glass by hand: half its height, 0.25, turned by 28
        // degrees puts the top edge about 0.12 back and 0.47 up. A new ScreenLean needs new
        // offsets here.
        CarShapes.Part(t, "ScreenTop", MeshShape.Cube, frame, new Vector3(0f, door + ScreenHeight * 0.95f, ScreenZ - 0.12f), new Vector3(side * 1.95f, FrameThickness, FrameThickness), new Vector3(ScreenLean, 0f, 0f));
        // From −1.45 to 0.4 gives a length of 1.85 centred on z −0.525.
        float length = WindowToZ - WindowFromZ, middle = (WindowToZ + WindowFromZ) / 2f;
        foreach (float x in new[] { -side, side })
        {
            CarShapes.Part(t, "Window", MeshShape.Cube, Glass, new Vector3(x, door + WindowHeight / 2f, middle), new Vector3(0.04f, WindowHeight, length));
            CarShapes.Part(t, "WindowRail", MeshShape.Cube, frame, new Vector3(x, door + WindowHeight, middle), new Vector3(FrameThickness, FrameThickness, length));
        }
        // The front backrests just show over the door line, low enough to leave her in view.
        foreach (float x in new[] { -0.62f, 0.62f })
            CarShapes.Part(t, "FrontSeat", MeshShape.Cube, CarShapes.Seat, new Vector3(x, door - 0.04f, -0.85f), new Vector3(0.6f, 0.2f, 0.14f));
    }

    private static void Wheels(Transform t, float wheel, Material hub)
    {
        // The axle is one radius up, so a wheel of any size touches y = 0: 0.37 for Bubble, 0.45
        // for Jeep.
        float r = wheel / 2f;
        foreach (float x in new[] { -WheelX, WheelX })
            foreach (float z in new[] { -WheelZ, WheelZ })
            {
                // A cylinder stands along y; the quarter turn about z lays it along the axle,
                // which makes the middle size, 0.3, the tyre's width.
                CarShapes.Part(t, "Wheel", MeshShape.Cylinder, CarShapes.Tyre, new Vector3(x, r, z), new Vector3(wheel, 0.3f, wheel), new Vector3(0f, 0f, 90f));
                CarShapes.Part(t, "Hub", MeshShape.Cylinder, hub, new Vector3(x * 1.08f, r, z), new Vector3(wheel * 0.45f, 0.1f, wheel * 0.45f), new Vector3(0f, 0f, 90f));
            }
    }

    private static void Lights(Transform t, float y, float half)
    {
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            CarShapes.Part(t, "TailLight", MeshShape.Cube, CarShapes.TailLight, new Vector3(x, y, -half), new Vector3(0.32f, 0.14f, 0.06f));
            CarShapes.Part(t, "HeadLight", MeshShape.Sphere, CarShapes.HeadLight, new Vector3(x * 0.9f, y, half - 0.05f), new Vector3(0.26f, 0.22f, 0.12f));
        }
        // In all 0.54 below the door line, as y is already 0.2 under it: 0.48 for Bubble.
        CarShapes.Part(t, "Bumper", MeshShape.Cube, CarShapes.Chrome, new Vector3(0f, y - 0.34f, -half - 0.02f), new Vector3(1.7f, 0.14f, 0.12f));
    }

    /// <summary>
    /// Each flag is tested on its own, so a design can wear several trims and None adds nothing.
    /// </summary>
    private static void Trims(Transform t, CarDesign d, Material paint, float door)
    {
        if (d.Trims.HasFlag(CarTrim.Fenders))
            foreach (float x in new[] { -WheelX, WheelX })
                foreach (float z in new[] { -WheelZ, WheelZ })
                    CarShapes.Part(t, "Fender", MeshShape.HemiSphere, paint, new Vector3(x * 0.95f, d.Wheel * 0.75f, z), new Vector3(0.5f, 0.42f, 0.95f));
        if (d.Trims.HasFlag(CarTrim.RollBar))
        {
            // For Buggy the door line is 0.85, so the bar is at 1.6 and the posts are 0.75 tall,
            // centred at 1.225.
            float top = door + 0.75f;
            foreach (float x in new[] { -0.88f, 0.88f })
                CarShapes.Part(t, "BarPost", MeshShape.Cylinder, CarShapes.Chrome, new Vector3(x, (top + door) / 2f, -0.75f), new Vector3(0.09f, top - door, 0.09f));
            // The length of 1.85 ends flush with the posts' outer sides: 0.88 + 0.045 = 0.925 each
            // way.
            CarShapes.Part(t, "BarTop", MeshShape.Cylinder, CarShapes.Chrome, new Vector3(0f, top, -0.75f), new Vector3(0.09f, 1.85f, 0.09f), new Vector3(0f, 0f, 90f));
        }
        if (d.Trims.HasFlag(CarTrim.Stripes))
            foreach (float x in new[] { -0.25f, 0.25f })
                CarShapes.Part(t, "Stripe", MeshShape.Cube, CarShapes.Chrome, new Vector3(x, door + 0.01f, 1.2f), new Vector3(0.14f, 0.04f, 1.2f), new Vector3(-8f, 0f, 0f));
        if (d.Trims.HasFlag(CarTrim.Boards))
            foreach (float x in new[] { -WheelX, WheelX })
                CarShapes.Part(t, "Board", MeshShape.Cube, CarShapes.Chrome, new Vector3(x * 0.92f, 0.36f, 0f), new Vector3(0.3f, 0.06f, 1.5f));
        // Measured from the tail, so fins stay at the back on a car of any length: z −1.59 for
        // Cruiser.
        if (d.Trims.HasFlag(CarTrim.Fins))
            foreach (float x in new[] { -0.86f, 0.86f })
                CarShapes.Part(t, "Fin", MeshShape.Cone, paint, new Vector3(x, door + 0.25f, -d.HalfLength + 0.4f), new Vector3(0.2f, 0.55f, 0.7f));
        if (d.Trims.HasFlag(CarTrim.Wing))
        {
            // The posts run from 0.07 below the door line to 0.27 above it, where they meet the
            // underside of the blade.
            foreach (float x in new[] { -0.7f, 0.7f })
                CarShapes.Part(t, "WingPost", MeshShape.Cube, CarShapes.Tyre, new Vector3(x, door + 0.1f, -d.HalfLength + 0.25f), new Vector3(0.08f, 0.34f, 0.1f));
            CarShapes.Part(t, "Wing", MeshShape.Cube, CarShapes.Lit("CarWing", Palette.Pink), new Vector3(0f, door + 0.3f, -d.HalfLength + 0.22f), new Vector3(2.0f, 0.07f, 0.45f));
        }
        if (d.Trims.HasFlag(CarTrim.Spare))
        {
            // Turned about x, so the tyre stands flat against the back with its axis along the
            // road. The hub is set further out and shows 0.03 beyond the tyre.
            CarShapes.Part(t, "Spare", MeshShape.Cylinder, CarShapes.Tyre, new Vector3(0f, door - 0.05f, -d.HalfLength - 0.12f), new Vector3(0.62f, 0.2f, 0.62f), new Vector3(90f, 0f, 0f));
            CarShapes.Part(t, "SpareHub", MeshShape.Cylinder, CarShapes.Chrome, new Vector3(0f, door - 0.05f, -d.HalfLength - 0.23f), new Vector3(0.28f, 0.04f, 0.28f), new Vector3(90f, 0f, 0f));
        }
    }
}
