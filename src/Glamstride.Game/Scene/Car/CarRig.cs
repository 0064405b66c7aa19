using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Car;

/// <summary>
/// The car parked on a level's car spot: its seven models on a pivot, the partner at the wheel
/// and two friends behind, the runner's seat, the exhaust, and a trigger volume for the
/// multiplier markers along the road. The level builder calls <see cref="Park"/> for every
/// template with a car spot, so levels without one have no car.
/// </summary>
public static class CarRig
{
    public const string PivotName = CameraFollow.ShowcasePivotName;

    private static readonly Vector3 TriggerSize = new(2.1f, 1.6f, 3.9f);
    private static readonly Vector3 TriggerCenter = new(0f, 0.8f, 0f);
    // She takes the front seat on the right. The partner drives beside her, and the friends sit
    // low on the back seat, left of her line, so from the camera behind every head shows whole.
    private static readonly Vector3 DriverSeat = new(-0.5f, 0.74f, -0.45f);
    private static readonly Vector3 Friend1Seat = new(-0.9f, 0.5f, -1.35f);
    private static readonly Vector3 Friend2Seat = new(-0.08f, 0.5f, -1.35f);
    private static readonly Vector3 PipeL = new(-0.5f, 0.32f, -2.05f), PipeR = new(0.5f, 0.32f, -2.05f);

    private static readonly Material Skin = CarShapes.Lit("CrewSkin", Palette.Skin);
    private static readonly Material SkinTan = CarShapes.Lit("CrewSkinTan", Palette.SkinTan);
    private static readonly Material PartnerShirt = CarShapes.Lit("CrewPartnerShirt", Palette.Sky2);
    private static readonly Material PartnerHair = CarShapes.Lit("CrewPartnerHair", Palette.HairBrown);
    private static readonly Material Friend1Shirt = CarShapes.Lit("CrewFriend1Shirt", Palette.Lilac);
    private static readonly Material Friend1Hair = CarShapes.Lit("CrewFriend1Hair", "#FF9E5E");
    private static readonly Material Friend2Shirt = CarShapes.Lit("CrewFriend2Shirt", Palette.Mint);
    private static readonly Material Friend2Hair = CarShapes.Lit("CrewFriend2Hair", Palette.Night);
    private static readonly Material Wheel = CarShapes.Lit("CarSteeringWheel", Palette.Slate);
    private static readonly Material BalloonPink = CarShapes.Lit("CarHeartBalloon", Palette.Blush);
    private static readonly Vector3 BalloonAbove = new(0.75f, 2.5f, -1.3f);
    private const float BalloonSize = 0.5f;

    /// <summary>For the level builder: the car waits on the spot, facing down the road.</summary>
    public static void Park(GameObject spot, LevelTemplate template)
    {
        Build().Transform.SetParent(spot.Transform, keepWorld: false);
        HeartBalloon(spot.Transform);
    }

    /// <summary>A heart balloon that floats over the back seat and keeps with the car down the road.</summary>
    private static void HeartBalloon(Transform spot)
    {
        var follower = CarShapes.Node(spot, "CarHeart", Vector3.Zero);
        follower.AddComponent<HeartFollower>();
        var heart = Parts.Heart(BalloonPink, BalloonSize);
        heart.Transform.SetParent(follower.Transform, keepWorld: false);
        heart.Transform.LocalPosition = BalloonAbove;
        CarShapes.Part(follower.Transform, "String", MeshShape.Cylinder, CarShapes.Chrome, BalloonAbove - new Vector3(0f, 0.55f, 0f), new Vector3(0.015f, 0.9f, 0.015f));
    }

    public static GameObject Build()
    {
        var root = new GameObject("Car");
        var car = root.AddComponent<CarController>();
        root.AddComponent<RigidBody>().IsKinematic = true;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = TriggerCenter;

        var pivot = CarShapes.Node(root.Transform, PivotName, Vector3.Zero);
        car.rotationAxisGO = pivot;
        car.upgradeCarGOs = CarModels.Build(CarShapes.Node(pivot.Transform, "Models", Vector3.Zero).Transform);
        CarShapes.Part(pivot.Transform, "SteeringWheel", MeshShape.Cylinder, Wheel, new Vector3(-0.5f, 1.12f, 0.1f), new Vector3(0.36f, 0.04f, 0.36f), new Vector3(-60f, 0f, 0f));

        var crew = CarShapes.Node(pivot.Transform, "Crew", Vector3.Zero).Transform;
        var driver = CarCrew.Build(crew, "Driver", DriverSeat, Skin, PartnerShirt, PartnerHair, CarCrew.Hair.Cap);
        var friend1 = CarCrew.Build(crew, "Passenger1", Friend1Seat, Skin, Friend1Shirt, Friend1Hair, CarCrew.Hair.Buns);
        var friend2 = CarCrew.Build(crew, "Passenger2", Friend2Seat, SkinTan, Friend2Shirt, Friend2Hair, CarCrew.Hair.Bob);
        (car.driverAnim, car.driverFaceHappy, car.driverFaceSad) = (driver.Anim, driver.FaceHappy, driver.FaceSad);
        (car.passenger1Anim, car.passenger1FaceHappy, car.passenger1FaceSad) = (friend1.Anim, friend1.FaceHappy, friend1.FaceSad);
        (car.passenger2Anim, car.passenger2FaceHappy, car.passenger2FaceSad) = (friend2.Anim, friend2.FaceHappy, friend2.FaceSad);

        car.smokeBurst1GO = CarEffects.Exhaust(root.Transform, "SmokeBurst1", PipeL);
        car.smokeBurst2GO = CarEffects.Exhaust(root.Transform, "SmokeBurst2", PipeR);
        car.smokeBurst1GO.SetActive(false);
        car.smokeBurst2GO.SetActive(false);
        car.amusedFXGO = ReactionEffects.InLove;
        car.disgustedFXGO = ReactionEffects.Disgusted;

        // Her root is parented here keeping its place, so the seat sits on the car's own origin.
        car.seatTR = CarShapes.Node(root.Transform, "Seat", Vector3.Zero).Transform;
        return root;
    }
}
