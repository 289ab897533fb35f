using Actor;

namespace Pellimor.Content;

/// <summary>The templates of the traffic: each a vehicle, its driver as a customer, and how it drives.</summary>
public static class Cars
{
    /// <summary>
    /// How far out from a car's middle line, level with its middle, a serve reaches: onto the kerb stones beside a car in the middle of
    /// its lane, which lie 2.05 to 2.35 m from its line, and short of where the next lane's cars would have to stop for the vendor, whose
    /// line is 3.8 m off, less half the widest car and his body, 2.6 m.
    /// </summary>
    const float ServeOut = 2.4f;

    /// <summary>
    /// How far out the serve reaches on the side of a car whose lane runs along a pavement: a stride past the kerb stones, 2.1 m from
    /// its line, so that he serves standing on the pavement beside it, and short of the stall's stations, whose own reach begins 3.15 m
    /// from that line: against a station he uses it.
    /// </summary>
    const float PavementServeOut = StreetPlan.RoadHalfWidth - StreetPlan.LaneOffset + 0.9f;

    /// <summary>Stretches of a body whose widths differ by less than this are walled as one.</summary>
    const float SameWidth = 0.06f;

    /// <summary>
    /// How far the vendor's body must reach over the band ahead of a car before it warns him off, and over that of the car in front
    /// before a band beside it may hold him: so that one who stands against a car's side, where its look ahead never meets him, is never
    /// warned, and the car still warns before it would stop for him.
    /// </summary>
    const float WarningInset = 0.05f;

    /// <summary>How far ahead of a car the vendor is warned off at the least: about a car and a half, long before it would brake for him.</summary>
    const float WarningLength = 5f;

    /// <summary>The shortest band ahead of a car that drives, or is about to: a shorter gap behind the car in front shows none.</summary>
    const float ShortestWay = 1f;

    /// <summary>
    /// How long before green the waiting cars show their way: time for a sale begun just before to end, and for the vendor to
    /// step off afterwards.
    /// </summary>
    const float WarningBeforeGreen = 6f;

    /// <summary>
    /// A moving car warns as far ahead as it goes in this time, which leaves a person who reacts in about half a second time to
    /// step off the band before the car must brake, up to the longest look, for rush hour.
    /// </summary>
    const float WarningSeconds = 1.8f;

    const float LongestLook = 13f;

    /// <summary>
    /// The bands grow a metre at a time, up to the road from where cars come on to the light's line: a car that comes up to a red
    /// light shows all of it.
    /// </summary>
    const float WarningStep = 1f;
    const int WarningBands = 45;

    // At rush-hour speed (1.65 x) braking takes (1.65 v)² / (40 a) = 0.72 at worst, well within the stopping distance. Even so a
    // queue that forms at that speed leaves some 1.45 m between bumpers, room for the vendor to walk through; the same distance
    // is how far ahead a car looks for him, about two metres from its bumper, well inside the band it warns with.
    static readonly CarDrive.StatTemplate s_Driving = new()
    {
        maxSpeed = new Vec2(5f, 5.6f),
        accel = new Vec2(3f, 3.6f),
        steeringSpeed = 6f,
        stoppingDistance = new Vec2(1.45f, 1.6f),
    };

    static readonly AnimatorGraph s_Driver = AnimatorGraph.OneShot(
        new Clip("Jump").Move("Driver", TwoHops(0.14f)).Move("Model", TwoHops(0.1f)),
        "Jump");

    /// <summary>Across the widest of the traffic, whose look ahead sweeps as wide.</summary>
    static float WidestCar => Enum.GetValues<VehicleKind>().Max(kind => VehicleModel.SizeOf(kind).X);

    public static CarDrive[] Templates => field ??=
    [
        Template("Car_01", VehicleKind.Saloon, 3f, horn: "Horn"),
        Template("Car Taxi", VehicleKind.Taxi, 2.5f, horn: "HornHigh"),
        Template("Car Pickup", VehicleKind.Pickup, 2f, horn: "Horn"),
        Template("Car Van", VehicleKind.Van, 1.3f, horn: "Horn"),
        Template("Car Hatchback", VehicleKind.Hatchback, 2.5f, horn: "HornHigh"),
        Template("Car Tuktuk", VehicleKind.TukTuk, 2f, horn: "TukTukHorn", engine: "TukTukEngine"),
    ];

    /// <summary>
    /// A box round the bands, those that reach onto a pavement included, on a layer that only the vendor's search meets, so that
    /// wherever a band lets him serve he does so without turning to the car.
    /// </summary>
    static void AddServeReach(SceneObject car, Customer customer, Collider body, ServeRoom road, ServeRoom pavement, float height)
    {
        var reach = car.Child("ServeReach");
        reach.Layer = Game.Layer.Interact.index;
        var (back, front) = (MathF.Min(road.Along - road.HalfLength, pavement.Along - pavement.HalfLength),
            MathF.Max(road.Along + road.HalfLength, pavement.Along + pavement.HalfLength));
        var box = new Vec3(2f * MathF.Max(road.Reach, pavement.Reach) + 0.2f, height, front - back + 0.2f);
        reach.Add(new BoxCollider { Center = new Vec3(0f, height / 2f, (back + front) / 2f), Size = box, IsTrigger = true });
        reach.Add(new ServeReach
        {
            type = Interactable.Type.Customer,
            targetObject = car,
            m_HighlightRenderer = customer.m_HighlightRenderer,
            m_Customer = customer,
            m_Body = body,
        });
    }

    /// <summary>
    /// The whole body with its bumpers and mirrors, a little larger than the box by which the traffic keeps its distance, as walls
    /// that only the vendor meets: so he stops against the paint and never stands inside it.
    /// </summary>
    static void AddBodywork(SceneObject car, Bounds[] sections)
    {
        for (var i = 0; i < sections.Length; i++)
        {
            var bodywork = car.Child(i == 0 ? "Bodywork" : $"Bodywork {i}");
            bodywork.Layer = Game.Layer.SolidTransparent.index;
            bodywork.Add(new BoxCollider { Center = sections[i].Center, Size = sections[i].Size });
        }
    }

    /// <summary>
    /// Boxes round the body's own faces, one for each stretch of its length that is about as wide all along, so that a tuk-tuk's
    /// narrow nose has a narrow wall. The shadow on the road beneath is wider and longer than the car, and a wall as large would stop
    /// the vendor a hand's breadth short of the paint, or beside a narrow nose on road that looks free.
    /// </summary>
    static Bounds[] Paintwork(Mesh body)
    {
        const float Slice = 0.1f;
        var faces = new List<Bounds>();
        foreach (var section in body.Sections)
        {
            for (var i = 0; i < section.Length; i += 3)
            {
                var (a, b, c) = (body.Vertices[section[i]].Position, body.Vertices[section[i + 1]].Position, body.Vertices[section[i + 2]].Position);
                if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > MeshBuilder.ShadowLift + 0.001f)
                {
                    faces.Add(new Bounds(a, Vec3.Zero).Including(b).Including(c));
                }
            }
        }

        if (faces.Count == 0)
        {
            return [body.Bounds];
        }

        var whole = faces.Aggregate((all, face) => all.Including(face));
        var slices = new Bounds?[(int)MathF.Ceiling(whole.Size.Z / Slice)];
        foreach (var face in faces)
        {
            var last = Math.Min((int)((face.Max.Z - whole.Min.Z) / Slice), slices.Length - 1);
            for (var i = Math.Min((int)((face.Min.Z - whole.Min.Z) / Slice), last); i <= last; i++)
            {
                var (from, to) = (whole.Min.Z + i * Slice, MathF.Min(whole.Min.Z + (i + 1) * Slice, whole.Max.Z));
                var part = Bounds.FromMinMax(face.Min with { Z = from }, face.Max with { Z = to });
                slices[i] = slices[i]?.Including(part) ?? part;
            }
        }

        // Along the length, from the boot, a new box wherever the width changes; each box reaches from the road to the roof.
        var boxes = new List<Bounds>();
        foreach (var slice in slices)
        {
            if (slice is not { } part)
            {
                continue;
            }

            if (boxes.Count > 0 && MathF.Abs(boxes[^1].Min.X - part.Min.X) < SameWidth && MathF.Abs(boxes[^1].Max.X - part.Max.X) < SameWidth)
            {
                boxes[^1] = boxes[^1].Including(part);
            }
            else
            {
                boxes.Add(part);
            }
        }

        return [.. boxes.Select(box => Bounds.FromMinMax(box.Min with { Y = whole.Min.Y }, box.Max with { Y = whole.Max.Y }))];
    }

    static AnimationKey[] TwoHops(float height) =>
    [
        (0, 0, 0, 0), (0.13f, 0, height, 0, Ease.Out), (0.26f, 0, 0, 0, Ease.In),
        (0.38f, 0, height / 2f, 0, Ease.Out), (0.5f, 0, 0, 0, Ease.In),
    ];

    static CarDrive Template(string name, VehicleKind kind, float weight, string horn, string engine = "CarEngine")
    {
        var car = SceneObject.Template(name);
        car.Layer = Game.Layer.Character.index;
        var model = VehicleModel.Build(car, kind);
        var size = model.Size;
        var driver = Townsfolk.Driver(model.Seat.SceneObject, (int)kind);

        // The box by which the traffic keeps its distance also stops the vendor, so it runs only along the widest of the walls round
        // the paint, which stop him where the body is: beside a tuk-tuk's narrow nose, the nose's own wall does.
        var paint = Paintwork(model.Body.Mesh!);
        var widest = paint.Where(part => part.Size.X > paint.Max(other => other.Size.X) - SameWidth).Aggregate((all, part) => all.Including(part));
        var (back, fore) = (MathF.Max(widest.Min.Z, -size.Z / 2f), MathF.Min(widest.Max.Z, size.Z / 2f));
        car.Add(new Body { IsKinematic = true });
        var body = car.Add(new BoxCollider { Center = new Vec3(0f, size.Y / 2f, (back + fore) / 2f), Size = size with { Z = fore - back } });
        AddBodywork(car, paint);

        // The car's look ahead and its warning start at the front and sweep about as wide as the car: no band lies where either meets him.
        var (front, sweep) = (size.Z / 2f, size.X / 2f - WarningInset);
        var queue = (back, WidestCar / 2f - WarningInset);
        var reach = ServeRoom.Of(paint, ServeOut, Vendor.Radius, (front, sweep), queue);
        var pavement = ServeRoom.Of(paint, PavementServeOut, Vendor.Radius, (front, sweep), queue);
        var customer = car.Add(new Customer
        {
            type = Interactable.Type.Customer,
            interactTime = 3f,
            m_HighlightRenderer = model.Body,
            m_Animator = car.Add(new Animator { Graph = s_Driver }),
            m_FocusPoint = Side("FocusPoint", -1f, reach),
            m_FocusPoint2 = Side("FocusPoint2", 1f, reach),
            m_FocusPointInteractRadius = reach.Radius,
            m_PavementPoint = Side("PavementPoint", -1f, pavement),
            m_PavementPoint2 = Side("PavementPoint2", 1f, pavement),
            m_PavementPointInteractRadius = pavement.Radius,
        });
        AddServeReach(car, customer, body, reach, pavement, size.Y);
        car.Add(new ServeSideMarker
        {
            m_Customer = customer,
            m_Bands = MarkerModels.ServeSides(car, reach, reach, size.Y),
            m_LitBands = MarkerModels.ServeSides(car, reach, reach, size.Y, lit: true),
            m_LeftPavementBands = MarkerModels.ServeSides(car, pavement, reach, size.Y, name: "LeftPavementServeSides"),
            m_LeftPavementLitBands = MarkerModels.ServeSides(car, pavement, reach, size.Y, lit: true, name: "LeftPavementServeSides"),
            m_RightPavementBands = MarkerModels.ServeSides(car, reach, pavement, size.Y, name: "RightPavementServeSides"),
            m_RightPavementLitBands = MarkerModels.ServeSides(car, reach, pavement, size.Y, lit: true, name: "RightPavementServeSides"),
        });
        var (way, bands, sign) = MarkerModels.PathWarning(car, size, ShortestWay, WarningStep, WarningBands, LongestLook);
        var drive = car.Add(new CarDrive
        {
            spawnWeight = weight,
            m_StatTemplate = s_Driving,
            m_FrontPoint = car.Child("FrontPoint", new Vec3(0f, Vendor.Height / 2f, front)).Transform,

            // No wider than the car itself, so that standing at a window is not standing in the way.
            m_FrontCheckWidthAdd = -0.28f,
            m_Tires = model.Wheels,
            m_TireRotationVsSpeed = 140f,
            m_MaterialPresets = model.Paints,
            m_MaterialSetTarget = model.Body,
            m_Drivers = driver.Transform,
            m_DriverLooks = Townsfolk.DriverLooks((int)kind),
            m_ExhaustSmokeNode = model.Exhaust,
            m_ExhaustSmokeCurve = Curve.Linear((0f, 0.9f), (1.5f, 0.12f), (5f, 0.35f)),
            m_HornSoundName = horn,
            m_EngineSoundName = engine,
            m_EngineSoundSource = SoundBank.AddLoop(car, engine, playOnEnable: false),
        });
        car.Add(new CarPathWarning
        {
            m_Way = way,
            m_Bands = bands,
            m_Sign = sign,
            m_Picture = sign.Transform,
            m_PathLength = WarningLength,
            m_BandStep = WarningStep,
            m_ShortestBand = ShortestWay,
            m_BodyLength = size.Z,
            m_LookAheadSeconds = WarningSeconds,
            m_LongestLook = LongestLook,
            m_WarnBeforeGreen = WarningBeforeGreen,
            m_PathHalfWidth = sweep,
        });
        return drive;

        // Each side's point lies on that side of the car's middle line, at the height of the vendor's middle; see ServeRoom.
        Transform Side(string point, float side, ServeRoom room) =>
            car.Child(point, new Vec3(side * room.Offset, Vendor.Height / 2f, room.Along)).Transform;
    }
}
