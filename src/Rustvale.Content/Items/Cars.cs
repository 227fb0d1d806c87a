using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Driving;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Items;

/// <summary>
/// The three cars that the player drives to other places: the hot rod from the garage, slow and small in the boot; the
/// roomy saloon; and the quick coupé. Each item builds the whole car, with its wheels, trunk and label.
/// </summary>
public static class Cars
{
    /// <summary>The weight sits low, between the axles, so that a car on full lock does not roll over.</summary>
    private const float CENTRE_OF_MASS_HEIGHT = .32f;

    /// <summary>How far a wheel travels on its spring, from full bump to hanging free.</summary>
    private const float SUSPENSION = .2f;

    private const float WHEEL_RADIUS = .315f;

    public static readonly ItemSO Moskvitch = Car(new Tuning
    {
        Id = 1101,
        Type = ItemTypes.MoskvitchCar,
        Term = "MoskvitchCar",
        Model = RoadCarModels.HotRod,
        Mass = 850,
        MotorForce = 230,
        BreakForce = 900,
        MaxSteerAngle = 30,
        // About 50 km/h: a squared speed, as the limit is compared with one.
        MaxSpeed = 14 * 14,
        TrunkCapacity = 4,
        Cash = 1500,
    });

    public static readonly ItemSO Classic1 = Car(new Tuning
    {
        Id = 1102,
        Type = ItemTypes.Classic1Car,
        Term = "Classic1Car",
        Model = RoadCarModels.Saloon,
        Mass = 1050,
        MotorForce = 300,
        BreakForce = 1000,
        MaxSteerAngle = 27,
        MaxSpeed = 17 * 17,
        TrunkCapacity = 8,
        Cash = 4000,
    });

    public static readonly ItemSO Classic2 = Car(new Tuning
    {
        Id = 1103,
        Type = ItemTypes.Classic2Car,
        Term = "Classic2Car",
        Model = RoadCarModels.Coupe,
        Mass = 950,
        MotorForce = 380,
        BreakForce = 1100,
        MaxSteerAngle = 33,
        MaxSpeed = 21 * 21,
        TrunkCapacity = 6,
        Cash = 3000,
        Emeralds = 25,
    });

    public static readonly IReadOnlyList<ItemSO> All = [Moskvitch, Classic1, Classic2];

    private static readonly Lazy<Mesh> RightWheelMesh = new(() => RoadCarModels.RightWheel.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> LeftWheelMesh = new(() => RoadCarModels.LeftWheel.ToMesh(grounded: false));

    private sealed record Tuning
    {
        public required int Id { get; init; }
        public required ItemTypes Type { get; init; }
        public required string Term { get; init; }
        public required Shape Model { get; init; }
        public required float Mass { get; init; }
        public required float MotorForce { get; init; }
        public required float BreakForce { get; init; }
        public required float MaxSteerAngle { get; init; }
        public required float MaxSpeed { get; init; }
        public required int TrunkCapacity { get; init; }
        public int Cash { get; init; }
        public int Emeralds { get; init; }
    }

    private static ItemSO Car(Tuning tuning)
    {
        var mesh = new Lazy<Mesh>(() => tuning.Model.ToMesh());
        return new ItemSO
        {
            Id = tuning.Id,
            CatId = ItemCategory.Decorations,
            TranslationID = tuning.Term,
            InfoString = tuning.Term + "Info",
            Indestructible = true,
            BuyableOnMarket = false,
            BuiltBy = item => Build(item, tuning, mesh.Value),
        };
    }

    private static SavableGameObject Build(ItemSO item, Tuning tuning, Mesh mesh)
    {
        var root = new GameObject(tuning.Term) { Tag = "Interactable" };
        var spawn = new GameObject("Trunk spawn point").At(0, 1.2f, RoadCarModels.Tail + .05f);
        var car = new Deposit
        {
            ItemType = tuning.Type,
            InteractableMaterial = InteractableMaterials.Metal,
            AllPossibleInteractions = [Drive, Retrieve, Info],
            Capacity = tuning.TrunkCapacity,
            ItemsSpawnTransform = spawn,
            Value = tuning.Cash,
            EmeraldsValue = tuning.Emeralds,
        };

        // The boot and the ground behind it, so that what is carried up to the back of the car goes in.
        var trunk = new GameObject("Trunk") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = new(0, .9f, RoadCarModels.Tail + .25f), Size = new(1.5f, .9f, 1.3f), IsTrigger = true });
        var trunkContainer = trunk.Add(new ItemsStackContainer { RequiredInteractionPossibility = Move });

        // It turns to the camera every frame, so its shadow would have to be drawn anew every frame.
        var label = new WorldText(.5f, .16f, Palette.Cream) { CastsShadow = false };
        var labelObject = new GameObject("Capacity label").At(0, 1.45f, RoadCarModels.Tail + .2f).With(label, new Billboard());

        // A thin slab under the floor: it holds the ground only while the car stands on its wheels.
        var grounded = new GameObject("Grounded") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = new(0, .05f, 0), Size = new(1.1f, .3f, 2.6f), IsTrigger = true });
        var groundedTrigger = grounded.Add(new TriggerDetector { ConsiderTriggers = false, ObjectsToIgnore = [root] });

        var wheels = new[]
        {
            Wheel("Front left", -RoadCarModels.Track, RoadCarModels.FrontAxle, tuning, left: true),
            Wheel("Front right", RoadCarModels.Track, RoadCarModels.FrontAxle, tuning, left: false),
            Wheel("Rear left", -RoadCarModels.Track, RoadCarModels.RearAxle, tuning, left: true),
            Wheel("Rear right", RoadCarModels.Track, RoadCarModels.RearAxle, tuning, left: false),
        };

        var controller = new CarController
        {
            MotorForce = tuning.MotorForce,
            BreakForce = tuning.BreakForce,
            NoSpeedBreakForce = tuning.BreakForce / 10,
            MaxSteerAngle = tuning.MaxSteerAngle,
            MaxSpeed = tuning.MaxSpeed,
            Car = car,
            TrunkContainer = trunkContainer,
            TrunkCapacityText = label,
            GroundedTrigger = groundedTrigger,
            FrontLeftWheelCollider = wheels[0].Collider,
            FrontRightWheelCollider = wheels[1].Collider,
            RearLeftWheelCollider = wheels[2].Collider,
            RearRightWheelCollider = wheels[3].Collider,
            FrontLeftWheelTransform = wheels[0].Visible,
            FrontRightWheelTransform = wheels[1].Visible,
            RearLeftWheelTransform = wheels[2].Visible,
            RearRightWheelTransform = wheels[3].Visible,
            Enabled = false,
        };

        var engine = new AudioSource { Clip = CarSounds.Engine, Loop = true, SpatialBlend = .6f };
        var savable = new SavableGameObject { ItemSO = item };
        root.With(new MeshRenderer(mesh), new Outline())
            .With(new Rigidbody
            {
                Mass = tuning.Mass,
                CenterOfMass = new Vector3(0, CENTRE_OF_MASS_HEIGHT, .05f),
                Damping = .05f,
                AngularDamping = .8f,
                Friction = .4f,
            })
            // The body from the sills to the shoulders, and the cabin on it; the wheels hold it off the ground.
            .With(new BoxCollider { Center = new(0, .68f, -.05f), Size = new(1.66f, .6f, RoadCarModels.Nose - RoadCarModels.Tail) })
            .With(new BoxCollider { Center = new(0, 1.15f, -.35f), Size = new(1.36f, .38f, 1.4f) })
            .With(car, controller, savable, engine, new CarEngine { Controller = controller, Engine = engine })
            .With(spawn, trunk, labelObject, grounded)
            .With(wheels.Select(wheel => wheel.Collider.GameObject))
            .With(wheels.Select(wheel => wheel.Visible));
        return savable;
    }

    private static (WheelCollider Collider, GameObject Visible) Wheel(string name, float x, float z, Tuning tuning, bool left)
    {
        // The top of the spring, so high that the car's weight presses the hub down to its axle's height.
        var sag = tuning.Mass / 4 * 9.81f / 35000;
        var mount = new GameObject(name + " spring").At(x, RoadCarModels.AxleHeight + SUSPENSION - sag, z);
        var collider = mount.Add(new WheelCollider { Radius = WHEEL_RADIUS, SuspensionDistance = SUSPENSION, Spring = 35000 });
        var visible = new GameObject(name + " wheel").At(x, RoadCarModels.AxleHeight, z)
            .With(new MeshRenderer(left ? LeftWheelMesh.Value : RightWheelMesh.Value));
        return (collider, visible);
    }
}
