using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Car;

/// <summary>
/// The seven cars of the upgrade levels, from a bubbly first car to a golden sports car. Every
/// body is solid up to the door line, so the crew and the runner sit in it from the waist up;
/// the back is the side the player sees, so the tail lights, pipes and trims are there.
/// </summary>
internal static class CarModels
{
    public const int Count = 7;

    private const float WheelX = 0.98f, WheelZ = 1.15f;

    public static GameObject[] Build(Transform parent)
    {
        var models = new GameObject[Count];
        models[0] = Bubble(Model(parent, 0));
        models[1] = Buggy(Model(parent, 1));
        models[2] = Beetle(Model(parent, 2));
        models[3] = Roadster(Model(parent, 3));
        models[4] = Jeep(Model(parent, 4));
        models[5] = Cruiser(Model(parent, 5));
        models[6] = Star(Model(parent, 6));
        return models;
    }

    private static GameObject Model(Transform parent, int index)
    {
        var go = CarShapes.Node(parent, $"Car{index + 1}", Vector3.Zero);
        go.SetActive(index == 0);
        return go;
    }

    private static GameObject Bubble(GameObject m)
    {
        var paint = CarShapes.Lit("CarBubble", "#FF9EC8");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Sphere, paint, new Vector3(0f, 0.66f, 0f), new Vector3(2.1f, 0.8f, 3.7f));
        CarShapes.Part(t, "Skirt", MeshShape.Cube, paint, new Vector3(0f, 0.5f, 0f), new Vector3(1.9f, 0.34f, 3.1f));
        Common(t, wheel: 0.74f, hub: CarShapes.Chrome, rearZ: -1.8f, frontZ: 1.8f, trimY: 0.55f);
        return m;
    }

    private static GameObject Buggy(GameObject m)
    {
        var paint = CarShapes.Lit("CarBuggy", "#8EE3C0");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Cube, paint, new Vector3(0f, 0.66f, 0.05f), new Vector3(1.95f, 0.56f, 3.4f));
        foreach (float x in new[] { -WheelX, WheelX })
            foreach (float z in new[] { -WheelZ, WheelZ })
                CarShapes.Part(t, "Fender", MeshShape.HemiSphere, paint, new Vector3(x, 0.56f, z), new Vector3(0.5f, 0.42f, 0.95f));
        RollBar(t, CarShapes.Chrome, -0.75f, 1.55f);
        Common(t, wheel: 0.8f, hub: CarShapes.Lit("CarBuggyHub", "#FFE08A"), rearZ: -1.65f, frontZ: 1.75f, trimY: 0.55f);
        return m;
    }

    private static GameObject Beetle(GameObject m)
    {
        var paint = CarShapes.Lit("CarBeetle", "#FFE08A");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Sphere, paint, new Vector3(0f, 0.7f, 0f), new Vector3(1.85f, 0.9f, 3.4f));
        foreach (float x in new[] { -WheelX, WheelX })
            foreach (float z in new[] { -WheelZ, WheelZ })
                CarShapes.Part(t, "Fender", MeshShape.Sphere, paint, new Vector3(x * 0.95f, 0.58f, z), new Vector3(0.5f, 0.5f, 1.0f));
        CarShapes.Part(t, "Stripe", MeshShape.Cube, CarShapes.Chrome, new Vector3(0f, 1.1f, 1.05f), new Vector3(0.3f, 0.06f, 0.9f), new Vector3(-14f, 0f, 0f));
        Common(t, wheel: 0.72f, hub: CarShapes.Lit("CarBeetleHub", "#FF7EB6"), rearZ: -1.72f, frontZ: 1.72f, trimY: 0.5f);
        return m;
    }

    private static GameObject Roadster(GameObject m)
    {
        var paint = CarShapes.Lit("CarRoadster", "#C8A8FF");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Cube, paint, new Vector3(0f, 0.6f, 0f), new Vector3(1.75f, 0.46f, 3.8f));
        CarShapes.Part(t, "Hood", MeshShape.Sphere, paint, new Vector3(0f, 0.8f, 1.05f), new Vector3(1.6f, 0.5f, 1.9f));
        CarShapes.Part(t, "Tail", MeshShape.Sphere, paint, new Vector3(0f, 0.78f, -1.3f), new Vector3(1.6f, 0.44f, 1.3f));
        foreach (float x in new[] { -WheelX, WheelX })
            CarShapes.Part(t, "Board", MeshShape.Cube, CarShapes.Chrome, new Vector3(x * 0.92f, 0.36f, 0f), new Vector3(0.3f, 0.06f, 1.5f));
        Common(t, wheel: 0.7f, hub: CarShapes.Lit("CarRoadsterHub", "#FFF6D6"), rearZ: -1.92f, frontZ: 1.92f, trimY: 0.5f);
        return m;
    }

    private static GameObject Jeep(GameObject m)
    {
        var paint = CarShapes.Lit("CarJeep", "#FFB38A");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Cube, paint, new Vector3(0f, 0.74f, 0f), new Vector3(2.05f, 0.7f, 3.3f));
        CarShapes.Part(t, "Hood", MeshShape.Cube, paint, new Vector3(0f, 1.02f, 1.15f), new Vector3(1.9f, 0.16f, 0.9f));
        RollBar(t, CarShapes.Lit("CarJeepBar", "#5B4A6E"), -0.7f, 1.75f);
        // The spare wheel on the tailgate, facing the camera.
        CarShapes.Part(t, "Spare", MeshShape.Cylinder, CarShapes.Tyre, new Vector3(0f, 0.95f, -1.78f), new Vector3(0.62f, 0.2f, 0.62f), new Vector3(90f, 0f, 0f));
        CarShapes.Part(t, "SpareHub", MeshShape.Cylinder, CarShapes.Chrome, new Vector3(0f, 0.95f, -1.89f), new Vector3(0.28f, 0.04f, 0.28f), new Vector3(90f, 0f, 0f));
        Common(t, wheel: 0.9f, hub: CarShapes.Chrome, rearZ: -1.66f, frontZ: 1.66f, trimY: 0.6f);
        return m;
    }

    private static GameObject Cruiser(GameObject m)
    {
        var paint = CarShapes.Lit("CarCruiser", "#8CCBFF");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Cube, paint, new Vector3(0f, 0.62f, 0f), new Vector3(2.0f, 0.5f, 3.95f));
        CarShapes.Part(t, "Stripe", MeshShape.Cube, CarShapes.Chrome, new Vector3(0f, 0.66f, 0f), new Vector3(2.04f, 0.1f, 3.99f));
        foreach (float x in new[] { -0.86f, 0.86f })
            CarShapes.Part(t, "Fin", MeshShape.Cone, paint, new Vector3(x, 1.05f, -1.55f), new Vector3(0.2f, 0.55f, 0.7f));
        Common(t, wheel: 0.7f, hub: CarShapes.Chrome, rearZ: -1.99f, frontZ: 1.99f, trimY: 0.52f);
        return m;
    }

    private static GameObject Star(GameObject m)
    {
        var paint = CarShapes.Lit("CarStar", "#FFC83D");
        var pink = CarShapes.Lit("CarStarStripe", "#FF7EB6");
        var t = m.Transform;
        CarShapes.Part(t, "Body", MeshShape.Sphere, paint, new Vector3(0f, 0.6f, 0f), new Vector3(2.1f, 0.66f, 4.1f));
        CarShapes.Part(t, "Skirt", MeshShape.Cube, paint, new Vector3(0f, 0.46f, 0f), new Vector3(1.95f, 0.26f, 3.5f));
        foreach (float x in new[] { -0.25f, 0.25f })
            CarShapes.Part(t, "Stripe", MeshShape.Cube, pink, new Vector3(x, 0.9f, 1.2f), new Vector3(0.14f, 0.06f, 1.3f), new Vector3(-10f, 0f, 0f));
        foreach (float x in new[] { -0.7f, 0.7f })
            CarShapes.Part(t, "WingPost", MeshShape.Cube, CarShapes.Tyre, new Vector3(x, 1.0f, -1.75f), new Vector3(0.08f, 0.34f, 0.1f));
        CarShapes.Part(t, "Wing", MeshShape.Cube, pink, new Vector3(0f, 1.2f, -1.78f), new Vector3(2.0f, 0.07f, 0.45f));
        Common(t, wheel: 0.72f, hub: pink, rearZ: -2.0f, frontZ: 2.0f, trimY: 0.45f);
        return m;
    }

    private static void RollBar(Transform t, Material bar, float z, float top)
    {
        foreach (float x in new[] { -0.88f, 0.88f })
            CarShapes.Part(t, "BarPost", MeshShape.Cylinder, bar, new Vector3(x, (top + 0.8f) / 2f, z), new Vector3(0.09f, top - 0.8f, 0.09f));
        CarShapes.Part(t, "BarTop", MeshShape.Cylinder, bar, new Vector3(0f, top, z), new Vector3(0.09f, 1.85f, 0.09f), new Vector3(0f, 0f, 90f));
    }

    // Wheels, lights, pipes, bumper and seats: what every car has, placed on its own length.
    private static void Common(Transform t, float wheel, Material hub, float rearZ, float frontZ, float trimY)
    {
        float r = wheel / 2f;
        foreach (float x in new[] { -WheelX, WheelX })
            foreach (float z in new[] { -WheelZ, WheelZ })
            {
                CarShapes.Part(t, "Wheel", MeshShape.Cylinder, CarShapes.Tyre, new Vector3(x, r, z), new Vector3(wheel, 0.3f, wheel), new Vector3(0f, 0f, 90f));
                CarShapes.Part(t, "Hub", MeshShape.Cylinder, hub, new Vector3(x * 1.08f, r, z), new Vector3(wheel * 0.45f, 0.1f, wheel * 0.45f), new Vector3(0f, 0f, 90f));
            }
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            CarShapes.Part(t, "TailLight", MeshShape.Cube, CarShapes.TailLight, new Vector3(x, trimY + 0.22f, rearZ), new Vector3(0.32f, 0.14f, 0.06f));
            CarShapes.Part(t, "HeadLight", MeshShape.Sphere, CarShapes.HeadLight, new Vector3(x * 0.9f, trimY + 0.2f, frontZ - 0.05f), new Vector3(0.26f, 0.22f, 0.12f));
        }
        CarShapes.Part(t, "Bumper", MeshShape.Cube, CarShapes.Chrome, new Vector3(0f, trimY - 0.12f, rearZ - 0.02f), new Vector3(1.7f, 0.14f, 0.12f));
        // The front backrests peek out over the door line; the friends behind lean on them, facing the road behind.
        foreach (float x in new[] { -0.62f, 0.62f })
            CarShapes.Part(t, "FrontSeat", MeshShape.Cube, CarShapes.Seat, new Vector3(x, 1.0f, -0.5f), new Vector3(0.66f, 0.36f, 0.14f));
    }
}
