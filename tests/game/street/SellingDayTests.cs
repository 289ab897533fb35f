/*
 * Plays selling days at the stall with simulated keys, mouse and clock, and checks what the
 * vendor, the drivers, the traffic and the HUD do. A typical test calls LoadDay, then StartSelling
 * if it needs traffic, stops cars that want given goods, places the vendor with Put, presses keys
 * and reads the state. Much of that state is static, such as the money, the inventory and the
 * lights, so the steps of a test build on one another, and handlers hooked to static events are
 * taken off again before the test ends. OnFloor and NearAnEdge compare his place with the painted
 * bands, and Prompt reads the key's prompt. The last test instead runs a complete day through
 * PlaytestProcess and compares two reports.
 */
using Actor;
using Pellimor.Content;
using Pellimor.Playtest;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Tests;

public sealed class SellingDayTests : StreetTest
{
    /// <summary>
    /// Looks the inventory up at each use instead of keeping a reference, so that it follows
    /// whichever storage the loaded day uses.
    /// </summary>
    static ItemStorage Carried => GameController.Inventory;

    [Fact]
    public void Nothing_moves_until_the_vendor_has_stood_three_seconds_anywhere_in_the_start_ring()
    {
        LoadDay(week: 4);
        Put(StreetPlan.StartArea);
        // Two seconds are short of the three that are needed. He then leaves for 5 s, and if the
        // first stay were kept, the 2.5 s that follow near the edge would complete it and start
        // the day too early.
        StepSeconds(2f);
        Put(StreetPlan.VendorStart);
        StepSeconds(5f);

        // Near the ring's edge counts as well as its middle.
        Put(StreetPlan.StartArea + Vec3.Right * (MarkerModels.StartAreaRadius - 0.1f));
        StepSeconds(2.5f);
        Assert.Equal(240f, GameController.TimeOfDayRemain);
        Assert.Empty(CarDrive.All);

        // His second stay now totals 7.5 s. The first 3 s fill the ring and the other 4.5 s run
        // the clock down from 240 to about 235.5, which is why the range below is one second wide
        // around that value.
        StepSeconds(5f);

        Assert.InRange(GameController.TimeOfDayRemain, 235f, 236f);
        Assert.NotEmpty(CarDrive.All);
    }

    [Fact]
    public void The_start_ring_fills_as_soon_as_he_stands_on_its_rim_from_any_side_and_not_from_a_step_beside_it()
    {
        LoadDay(week: 4);
        var fill = Play.m_StartArea.m_ProgressShow;
        var diagonal = Vec3.Normalize(new Vec3(1f, 0f, 1f));

        // His body over the rim; on the side nearer the camera his feet may be further out, where his body is drawn over the ring.
        foreach (var (way, beyond) in new[] { (Vec3.UnitX, 0.2f), (-Vec3.UnitX, 0.2f), (Vec3.UnitZ, 0.2f), (-Vec3.UnitZ, 0.45f), (diagonal, 0.2f) })
        {
            Put(StreetPlan.StartArea + way * (MarkerModels.StartAreaRadius + beyond));
            StepSeconds(0.5f);
            Assert.True(fill.FillAmount > 0f, $"Nothing filled {beyond} m out of the ring towards {way}.");
            // Away from the ring for a second, the fill drains, so that a value above zero in the
            // next case comes from the new place and not from the last one.
            Put(StreetPlan.VendorStart);
            StepSeconds(1f);
        }

        // This is 0.8 m off the rim, further than the widest case above at 0.45 m. The day must
        // also still be in its prepare phase, which shows that none of the half-second stays added
        // up to a start.
        Put(StreetPlan.StartArea + Vec3.UnitX * (MarkerModels.StartAreaRadius + 0.8f));
        StepSeconds(1f);
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(PlayScene.IsInPreparePhase);
    }

    [Fact]
    public void A_new_day_forgets_what_an_abandoned_tutorial_allowed()
    {
        // Sets the three static flags as a tutorial that was left halfway would leave them; being
        // static, they outlive the scene, and loading the day has to clear them.
        CoolerDialog.TutorialAllowDebtPurchase = PlayerActor.TutorialAlwaysReturnDeadFlower = Customer.TutorialSuppressItemRequest = true;

        LoadDay(week: 4);

        Assert.False(CoolerDialog.TutorialAllowDebtPurchase || PlayerActor.TutorialAlwaysReturnDeadFlower
            || Customer.TutorialSuppressItemRequest);
    }

    [Fact]
    public void The_cooler_lifts_its_lid_at_the_click_that_opens_it_and_every_click_on_a_card_then_buys_one()
    {
        LoadDay(week: 4);
        Put(StreetPlan.Cooler.Position + Vec3.Back);
        Devices.Mouse.Left.Tap();
        // Three frames after the click the lid is already opening while the dialog is not up yet:
        // the click is answered at once and the dialog follows.
        Step(3);
        Assert.Equal((true, false), (Play.m_CoolerAnimator!.GetBool("Open"), Play.m_CoolerDialog!.IsShowing));

        StepUntil(() => Play.m_CoolerDialog.IsShowing);
        var card = Play.m_CoolerDialog.GetInChildren<CoolerItemSlot>()!;
        // Takes the middle of the card's own rectangle to its place on the screen, so the clicks
        // land on the card whatever its pivot or the layout.
        Devices.Mouse.MoveTo(card.Transform.TransformPoint(card.UiTransform.Rect.Center.ToVec3()).XY);
        for (var click = 0; click < 3; click++)
        {
            // Clicks three frames apart must each buy one. The keyboard differs: in the next test
            // two presses of Enter at the same spacing buy a single garland.
            Devices.Mouse.Left.Tap();
            Step(3);
        }

        Assert.Equal(3, Carried.CountItem("flower1"));
    }

    [Fact]
    public void A_press_at_the_cooler_that_comes_too_soon_after_a_purchase_is_turned_down_aloud_and_a_held_one_runs_on_to_nothing()
    {
        LoadDay(week: 4);
        var dialog = Play.m_CoolerDialog!;
        List<UiAudio.Event> heard = [];
        UiAudio.onAudioEvent += heard.Add;
        Put(StreetPlan.Cooler.Position + Vec3.Back);

        // Held from the press that opens the box: it opens, and buys nothing however long it is held.
        Devices.Keyboard[Key.Enter].Press();
        StepUntil(() => dialog.IsShowing);
        StepSeconds(1.5f);
        Devices.Keyboard[Key.Enter].Release();
        Assert.Equal((0, 0), (Carried.CountItem("flower1"), heard.Count(sound => sound == UiAudio.Event.Warning)));

        // Two presses three frames apart buy one, and the second is heard to be refused; one a moment later buys again.
        Devices.Keyboard[Key.Enter].Tap();
        Step(3);
        Devices.Keyboard[Key.Enter].Tap();
        StepSeconds(0.5f);
        Assert.Equal((1, 1), (Carried.CountItem("flower1"), heard.Count(sound => sound == UiAudio.Event.Warning)));
        Tap(Key.Enter);
        // The event is static, so a handler left on it would go on filling this list during later
        // tests.
        UiAudio.onAudioEvent -= heard.Add;
        Assert.Equal((2, 1), (Carried.CountItem("flower1"), heard.Count(sound => sound == UiAudio.Event.Warning)));
    }

    [Fact]
    public void The_cooler_shows_the_price_it_charges_and_gives_credit_only_to_empty_hands()
    {
        LoadDay(week: 4);
        GameController.Stat.Set("sourcePrice.all", -0.3f);
        // With 3 in hand the price of 7 has to be met on credit, which is given while he carries
        // nothing.
        GameController.Money = 3;
        Put(StreetPlan.Cooler.Position + Vec3.Back);
        Tap(Key.Enter);
        StepSeconds(1f);

        Assert.EndsWith(" 7", Play.m_CoolerDialog!.GetInChildren<CoolerItemSlot>()!.m_NameText.Text);
        // The first press buys on credit, 3 - 7 = -4. The second finds a garland in his hands and
        // must be refused, so that the money stays at -4 and the count at 1.
        Tap(Key.Enter, Key.Enter);

        Assert.Equal((-4, 1), (GameController.Money, Carried.CountItem("flower1")));
    }

    [Fact]
    public void Sales_pay_the_tip_and_the_combo_and_a_second_press_or_a_step_in_the_freeze_does_nothing_and_is_turned_down()
    {
        LoadDay(week: 4);
        StartSelling();
        // At 1 the tip is paid on both sales, so the sum that is checked at the end does not hang
        // on chance.
        GameController.Stat.Set("customerTip", 1f);
        Carried.AddItem("sausage", 3);
        // The first driver names two goods and is fulfilled by the sausage alone. Two sales
        // therefore take two of the three sausages, which leaves the weight of 1 that is checked
        // at the end.
        CarDrive[] cars = [StopACar("meatball", "sausage"), StopACar("sausage")];
        // Read before the first sale, while the goods are surely in slot 0, and cast to whole
        // numbers so that the sums below round down.
        var (price, exp) = ((int)Carried[0].itemData!.sellPrice, (int)Carried[0].itemData!.sellExp);
        List<Interactable?> turnedDown = [];
        PlayerActor.onPressWhileBusy += turnedDown.Add;

        foreach (var car in cars)
        {
            Put(Beside(car), facing: 180f);
            // Two presses open the row and serve the driver. The other two fall into the freeze
            // after the sale and must neither sell again nor pass in silence.
            Tap(Key.Enter, Key.Enter, Key.Enter, Key.Enter);
            Assert.Equal(Customer.BuyState.Fulfilled, car.CustomerComponent!.State);

            // The count of refusals is taken before the step, so that the one refusal for the held
            // key can be told from those for the extra presses.
            var (place, told) = (Vendor.Transform.Position.XZ, turnedDown.Count);
            Devices.Keyboard[Key.A].Press();
            StepSeconds(0.3f);
            Devices.Keyboard[Key.A].Release();
            // Holding the key for 0.3 s must leave him on the exact spot and add a single refusal,
            // not one for each frame.
            Assert.Equal((place, told + 1), (Vendor.Transform.Position.XZ, turnedDown.Count));
            // The freeze has to be over before he is put beside the next car, or the presses there
            // would be turned down as well.
            StepUntil(() => !Vendor.IsInteracting);
        }

        PlayerActor.onPressWhileBusy -= turnedDown.Add;
        // Each car is reported several times, for the extra presses and for the step. Distinct
        // leaves one entry for each, in the order in which they were served.
        Assert.Equal(cars.Select(car => (Interactable?)car.CustomerComponent), turnedDown.Distinct());
        Assert.Equal(1, Carried.CurrentWeight);
        // The day starts with 100, and each sale adds the price and a tip of 15 percent, rounded
        // down. If the price were 25, the tip would be 375 / 100 = 3 and the total 100 + 2 * 28 =
        // 156.
        Assert.Equal(100 + 2 * (price + price * 15 / 100), GameController.Money);
        // The combo adds a tenth to one of the two sales, rounded down: with 25 for a sale, the
        // sum is 50 + 2 = 52.
        Assert.Equal(2 * exp + exp / 10, GameController.Exp);
    }

    [Fact]
    public void The_row_opens_on_the_goods_a_driver_wants_so_that_a_second_press_serves_him()
    {
        LoadDay(week: 4);
        StartSelling();
        // The sausages go in first, so a row that simply opened on its first slot would offer
        // them, and the second press would not serve the driver who wants the garland.
        Carried.AddItem("sausage", 2);
        Carried.AddItem("flower1", 1);
        var car = StopACar("flower1");

        Put(Beside(car), facing: 180f);
        Tap(Key.Enter);
        Assert.Equal("flower1", SelectableV2.currentSelected?.GetInParent<ItemStorageWidgetSlot>()?.Item.id);
        Tap(Key.Enter);
        Assert.Equal((Customer.BuyState.Fulfilled, 0, 2), (car.CustomerComponent!.State, Carried.CountItem("flower1"), Carried.CountItem("sausage")));
    }

    [Theory]
    [InlineData("Car_01")]
    [InlineData("Car Taxi")]
    [InlineData("Car Hatchback")]
    [InlineData("Car Tuktuk")]
    public void A_wish_is_served_from_wherever_the_bands_beside_the_car_lie_whichever_way_he_faces_from_nowhere_else_and_light_up_there(string template)
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACarOf(template, "flower1");
        var customer = car.CustomerComponent!;

        // The selling lane runs along the stall's pavement on its left, and shows the band that reaches onto it.
        var marker = car.Get<ServeSideMarker>()!;
        var (bands, lit) = (marker.m_LeftPavementBands!, marker.m_LeftPavementLitBands!);
        // The triangles are compared with his place in the car's own frame, so the same test holds
        // for whichever way the car points.
        var mesh = bands.Get<MeshRenderer>()!.Mesh!;
        var road = car.Transform.Euler.Y;
        var (served, refused) = (0, 0);

        // Round both sides and both ends, from the paint out onto the pavement and to where the next lane's cars pass.
        for (var along = -2.6f; along <= 2.6f; along += 0.3f)
        {
            // The two loops give 18 by 26 places, 468 in all, before those that are skipped below.
            for (var across = -3.3f; across <= 3f; across += 0.25f)
            {
                // The facing turns by a quarter with each place that was counted, so all four
                // directions come up on the band and off it without a run for each.
                Put(car.Transform.TransformPoint(new Vec3(across, 0f, along)), facing: road + (served + refused) * 90f);
                // The place is read back, because a spot inside the car's body or another obstacle
                // is not where he ends up standing.
                var stood = car.Transform.InverseTransformPoint(Vendor.CenterPosition).XZ;
                // Leaves out places from which he was pushed by more than a centimetre, and those
                // so close to an edge that rounding could decide the answer.
                if (Vec2.Distance(stood, new Vec2(across, along)) > 0.01f || NearAnEdge(mesh, stood))
                {
                    continue;
                }

                var onBand = OnFloor(mesh, stood);
                // This holds in both directions: on the band he must face this customer, and off
                // it he must not.
                Assert.True(onBand == (Vendor.CurrentInteractable == customer), $"At {stood} on the band: {onBand}.");
                // Exactly one of the two pictures shows at a time: the plain band while he is off
                // it and the lit one while he is on it.
                Assert.True(bands.ActiveSelf != onBand && lit.ActiveSelf == onBand, $"At {stood} the bands are not lit as they should be.");
                Assert.False(marker.m_Bands.ActiveSelf || marker.m_LitBands.ActiveSelf);
                _ = onBand ? served++ : refused++;
            }
        }

        // Keeps the loop from passing on too little: with fewer than 20 places served the band was
        // hardly tried, and with more than 200 it would reach far beyond the car's side.
        Assert.InRange(served, 20, 200);
    }

    /// <summary>Whether the point, in the car's plane, lies on one of the mesh's triangles.</summary>
    static bool OnFloor(Mesh mesh, Vec2 point)
    {
        foreach (var section in mesh.Sections)
        {
            // Three indices in a row make one triangle, hence the step of 3.
            for (var i = 0; i < section.Length; i += 3)
            {
                var (a, b, c) = (mesh.Vertices[section[i]].Position.XZ, mesh.Vertices[section[i + 1]].Position.XZ,
                    mesh.Vertices[section[i + 2]].Position.XZ);
                // Each product tells by its sign on which side of an edge the point lies; it is
                // inside when all three agree. For the corners (0,0), (1,0), (0,1), the point
                // (0.25,0.25) gives 0.25, 0.5 and 0.25 and is inside, while (1,1) gives 1, -1 and
                // 1 and is outside. Both signs are accepted, so the winding does not matter, and
                // zero counts as on the triangle.
                var (ab, bc, ca) = (Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c));
                if ((ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f))
                {
                    return true;
                }
            }
        }

        return false;

        static float Cross(Vec2 u, Vec2 v) => u.X * v.Y - u.Y * v.X;
    }

    /// <summary>
    /// Asks OnFloor for the point and for its four neighbours in EdgeSteps, and says yes when one
    /// of them gives another answer. An edge shared by two triangles of the mesh does not count,
    /// since both of its sides are on the floor.
    /// </summary>
    static bool NearAnEdge(Mesh mesh, Vec2 point)
    {
        var on = OnFloor(mesh, point);
        return EdgeSteps.Any(step => OnFloor(mesh, point + step) != on);
    }

    /// <summary>
    /// Steps of 5 cm along both axes. Longer ones would make the sweep skip more places and check
    /// fewer.
    /// </summary>
    static readonly Vec2[] EdgeSteps = [new(0.05f, 0f), new(-0.05f, 0f), new(0f, 0.05f), new(0f, -0.05f)];

    /// <summary>
    /// Each row gives a place along the car, measured from its middle, and half the width of its
    /// body there. The tuk-tuk has two rows, because its width changes from 0.76 to 0.58 along its
    /// length.
    /// </summary>
    [Theory]
    [InlineData("Car_01", 0f, 0.85f)]
    [InlineData("Car Tuktuk", -0.6f, 0.76f)]
    [InlineData("Car Tuktuk", 0.5f, 0.58f)]
    public void The_vendor_who_walks_into_a_waiting_car_stops_outside_its_paint_and_serves_from_there(string template, float along,
        float halfWidth)
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACarOf(template, "flower1");
        var middle = car.Transform.TransformPoint(new Vec3(0f, 0f, along));

        // From the pavement and from the promenade, straight at the side: a tuk-tuk's nose is narrower than its cabin.
        foreach (var (side, key) in new[] { (1f, Key.S), (-1f, Key.W) })
        {
            // He starts 2.5 m from the car's middle line, facing it. The key is held for 1.5 s,
            // longer than the way needs, so that he goes on pushing against the side.
            Put(middle + new Vec3(0f, 0f, side * 2.5f), facing: side > 0f ? 180f : 0f);
            Devices.Keyboard[key].Press();
            StepSeconds(1.5f);
            Devices.Keyboard[key].Release();
            StepSeconds(0.2f);

            // What is left between his body and the paint. With his centre 1.25 m from the middle
            // line, half a width of 0.85 and a radius of 0.35, it would be 0.05. Up to 2 cm of
            // overlap is allowed, and up to 10 cm of air.
            var gap = MathF.Abs(Vendor.Transform.Position.Z - middle.Z) - halfWidth - Vendor.ActorBodyRadius;
            Assert.InRange(gap, -0.02f, 0.1f);
            Assert.True(Vendor.CurrentInteractable == car.CustomerComponent, "He cannot serve from where he stopped.");
        }
    }

    [Theory]
    [InlineData("Car_01", false)]
    [InlineData("Car_01", true)]
    [InlineData("Car Tuktuk", false)]
    [InlineData("Car Van", true)]
    public void A_driver_is_served_from_the_pavement_beside_him_and_wherever_the_vendor_s_body_stands_at_his_window(string template,
        bool nearLane)
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACarIn(nearLane, template, "flower1");
        // The cars stand along the X axis, so the driver's X gives the place along the car, and
        // the box's limits in Z are its two sides.
        var (window, paint) = (car.m_Drivers!.Position.X, car.Get<BoxCollider>()!.Bounds);
        // The sign of the lane's Z points from the middle of the road to this car's own kerb, so
        // the same list of places serves both lanes.
        var (outwards, r) = (MathF.Sign(car.Transform.Position.Z), Vendor.ActorBodyRadius);
        // On the kerb his centre is 5 cm past the road's edge, so part of his body is still over
        // the road; on the pavement it is a radius and 25 cm past, so that all of him is off it.
        var (kerb, pavement) = (outwards * (StreetPlan.RoadHalfWidth + 0.05f), outwards * (StreetPlan.RoadHalfWidth + r + 0.25f));

        // His body against the paint on either side, by the window and a step either way; on the edge of his own kerb, and all of him
        // on the pavement by the window; and, on the side nearer the camera, where his feet stand well off the paint while his body is
        // drawn over the band.
        foreach (var (place, z, alongs) in new[]
        {
            ("the far side", paint.Max.Z + r + 0.02f, new[] { window - 0.5f, window, window + 0.5f }),
            ("the near side", paint.Min.Z - r - 0.02f, [window - 0.5f, window, window + 0.5f]),
            ("the kerb's edge", kerb, [window]),
            ("the pavement", pavement, [window]),
            ("off the near side", paint.Min.Z - 1.3f, [window]),
        })
        {
            foreach (var along in alongs)
            {
                // He faces along the road and not towards the driver, so it has to be his place
                // that gives him the customer.
                Put(new Vec3(along, 0f, z), facing: 90f);
                Assert.True(Vendor.CurrentInteractable == car.CustomerComponent, $"He cannot serve from {place} at {Vendor.Transform.Position}.");
            }
        }
    }

    [Fact]
    public void Between_the_lanes_the_car_that_he_stands_nearer_is_served_and_either_is_from_the_middle_when_only_it_wants()
    {
        LoadDay(week: 4);
        StartSelling();
        var far = StopACarIn(false, "Car Taxi", "flower1");
        var near = StopACarIn(true, "Car_01", "flower1");
        // Halfway between the two cars along the road, so that the side of the middle line on
        // which he stands decides which of them is nearer.
        var along = (far.Transform.Position.X + near.Transform.Position.X) / 2f;

        foreach (var (z, served) in new[] { (0.3f, far), (-0.3f, near) })
        {
            Put(new Vec3(along, 0f, z), facing: z > 0f ? 180f : 0f);
            Assert.True(Vendor.CurrentInteractable == served.CustomerComponent, $"At {z} he does not serve the car he stands nearer.");
        }

        // The near driver is served out of a separate storage, which leaves the vendor's goods and
        // his place alone. With that order filled, the near car wants nothing more, and from its
        // own side of the line he must now be given the far one.
        var hand = new ItemStorage(1);
        hand.AddItem("flower1", 1);
        near.CustomerComponent!.TryCompleteOrder(hand, "flower1", out _);
        Put(new Vec3(along, 0f, -0.3f));
        Assert.True(Vendor.CurrentInteractable == far.CustomerComponent,
            $"Beside the middle line he cannot serve the far lane's car at {far.Transform.Position}, from {Vendor.Transform.Position}; he faces {Vendor.CurrentInteractable?.SceneObject.Name ?? "nothing"}.");
    }

    [Fact]
    public void Wherever_a_queue_s_drivers_are_served_from_while_its_light_is_about_to_let_it_go_no_car_warns_the_vendor_off()
    {
        LoadDay(week: 4);
        StartSelling();
        CarDrive[] queue = [StopACarOf("Car Tuktuk", "flower1"), StopACarOf("Car_01", "flower1"), StopACarOf("Car Hatchback", "flower1")];
        StopACarIn(true, "Car Van", "flower1");
        // With 3 s of red left the cars already show the way that they will take, which is the
        // moment when a band and a way could overlap.
        TrafficLight.Blocking(queue[0].GetNextWaypoint()!)!.SetState(TrafficLight.LightState.Red, 3f);
        // The sweep runs from 1 m behind the last car to 1.5 m in front of the first.
        var (from, to) = (queue[^1].Get<BoxCollider>()!.Bounds.Min.X - 1f, queue[0].Get<BoxCollider>()!.Bounds.Max.X + 1.5f);
        var served = 0;

        for (var x = from; x <= to; x += 0.3f)
        {
            // The clock is set back for each column, because the sweep takes game time and the day
            // must not end in the middle of it.
            GameController.TimeOfDayRemain = 240f;
            for (var z = -0.8f; z <= 4.4f; z += 0.2f)
            {
                Put(new Vec3(x, 0f, z));
                // Places from which he serves nobody are passed over, since a car may well warn
                // him there.
                if (Vendor.CurrentInteractable is Customer)
                {
                    served++;
                    Assert.False(CarDrive.All.Any(car => car.Get<CarPathWarning>()!.IsWarning),
                        $"At {Vendor.CenterPosition} a car warns him off the band of {Vendor.CurrentInteractable.GetDebugPath()}: " + string.Join("; ", CarDrive.All.Select(c => $"{c.Name} f1 {c.CustomerComponent!.m_FocusPoint!.Position} f2 {c.CustomerComponent!.m_FocusPoint2!.Position} R {c.CustomerComponent.m_FocusPointInteractRadius} warn {c.Get<CarPathWarning>()!.IsWarning}")));
                }
            }
        }

        // Shows that the check above was not empty: the queue's cars did have a live way that
        // could have warned him.
        Assert.True(queue.All(car => car.Get<CarPathWarning>()!.IsLive), "The queue shows no way.");
        // The lower limit makes sure that bands were found along the sweep; the upper one would
        // notice if he could serve from nearly everywhere.
        Assert.InRange(served, 100, 1000);
    }

    [Theory]
    [InlineData(true, Customer.BuyState.HasOrder)]
    [InlineData(false, Customer.BuyState.Deny)]
    public void Begging_to_the_end_gives_a_second_roll(bool succeeds, Customer.BuyState state)
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACar();
        var customer = car.CustomerComponent!;
        // Fixes the outcome in advance, so that begging ends in an order or in a refusal as the
        // row says and not by chance.
        customer.TutorialSetBegResultOverride(succeeds);
        Put(Beside(car));

        Devices.Keyboard[Key.Space].Press();
        // Ten seconds outlast the whole beg, so the key is let go after the answer and not before
        // it.
        StepSeconds(10f);
        Devices.Keyboard[Key.Space].Release();

        Assert.Equal(state, customer.State);
    }

    [Fact]
    public void Begging_before_it_is_learnt_is_turned_down_once_for_each_hold()
    {
        LoadDay(week: 4);
        StartSelling();
        PlayerData.ProfileKey.SetSkillLevel("beg", 0);
        // The skill is changed after the day was loaded, so the vendor has to work out his
        // abilities again before the test begs.
        Vendor.UpdateStat();
        Put(Beside(StopACar()));
        List<UiAudio.Event> sounds = [];
        UiAudio.onAudioEvent += sounds.Add;

        Devices.Keyboard[Key.Space].Press();
        StepSeconds(0.5f);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.Contains("Learn Beg"));
        // The key stays down well after the first refusal. The list below must hold one warning
        // for the whole hold, and no other sound either.
        StepSeconds(2f);
        Devices.Keyboard[Key.Space].Release();
        StepSeconds(0.5f);

        UiAudio.onAudioEvent -= sounds.Add;
        Assert.Equal([UiAudio.Event.Warning], sounds);
    }

    [Fact]
    public void The_prompt_over_the_vendor_shows_at_full_strength_from_the_frame_it_comes()
    {
        LoadDay(week: 4);
        Put(StreetPlan.Bin.Position + Vec3.Back * 2.5f);
        Devices.Keyboard[Key.W].Press();
        var seen = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            foreach (var prompt in Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>())
            {
                seen++;
                // Inactive groups are looked at too, and each must be at 1 in the very frame in
                // which the prompt is found, which rules out a fade-in.
                Assert.All(prompt.GetAllInChildren<CanvasGroup>(includeInactive: true), group => Assert.Equal(1f, group.Alpha));
            }
        }

        Devices.Keyboard[Key.W].Release();
        // Without this the test would pass when no prompt came up at all, for then nothing in the
        // loop is checked.
        Assert.True(seen > 0);
    }

    [Fact]
    public void A_click_on_a_wish_out_of_reach_is_turned_down_and_a_click_on_the_road_is_not()
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACar("flower1");
        // At 4 m from the car's side the driver's wish is out of his reach, so a click on it
        // cannot open the row.
        Put(Beside(car, side: 1f, outwards: 4f));
        List<UiAudio.Event> sounds = [];
        UiAudio.onAudioEvent += sounds.Add;

        foreach (var place in new[] { car.Transform.Position + Vec3.Up, Beside(car, side: 1f, outwards: 6f) })
        {
            // The place on the screen is worked out anew for each click, as the camera may have
            // moved since the last one.
            Devices.Mouse.MoveTo(Camera.Main!.WorldToScreen(place).XY);
            Devices.Mouse.Left.Tap();
            StepSeconds(0.25f);
        }

        UiAudio.onAudioEvent -= sounds.Add;
        // Two clicks and a single warning: the one on the road has to pass in silence.
        Assert.Equal([UiAudio.Event.Warning], sounds);
        Assert.False(Vendor.IsInItemSelectionMode);
    }

    [Fact]
    public void Behind_a_car_on_the_far_side_the_prompt_stands_before_his_feet_and_not_on_the_stall()
    {
        LoadDay(week: 4);
        StartSelling();

        // The stall is behind him, and the prompt must name the car.
        var car = StopACar("flower1");
        // Picks the side with the larger Z, which is the one away from the camera, whichever way
        // the car points.
        var far = Beside(car, -1f).Z > Beside(car, 1f).Z ? -1f : 1f;
        Put(Beside(car, far), facing: far < 0f ? 180f : 0f);
        Step(2);
        Assert.Same(car.CustomerComponent, Vendor.CurrentInteractable);
        var prompt = Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>().First(each => each.SceneObject.ActiveInHierarchy);
        var shown = Helper.GetRectTransformBounds((UiTransform)prompt.Transform);
        var feet = Camera.Main!.WorldToScreen(Vendor.Transform.Position);
        // Screen heights grow upwards, so the top edge of the prompt has to be lower than his
        // feet.
        Assert.True(shown.Max.Y < feet.Y, $"The prompt at {shown.Center} is not below his feet at {feet}.");
    }

    [Fact]
    public void By_the_cooler_and_the_bin_the_prompts_tail_points_at_the_one_that_he_uses_and_not_back_at_him()
    {
        LoadDay(week: 4);
        StartSelling();
        var camera = Camera.Main!;
        var between = (StreetPlan.Cooler.Position + StreetPlan.Bin.Position) / 2f - Vec3.Forward * 0.6f;
        // Each case names the station that he should use and the one beside it, so the tail can be
        // measured against both.
        var cases = new[]
        {
            ("between them, facing the cooler", between, -90f, Interactable.Type.Cooler, Interactable.Type.GarbageCan),
            ("before the cooler, his body on it", StreetPlan.Cooler.Position - Vec3.Forward * 1.2f, 0f, Interactable.Type.Cooler,
                Interactable.Type.GarbageCan),
            ("before the bin, his body on it", StreetPlan.Bin.Position - Vec3.Forward * 1.1f, 0f, Interactable.Type.GarbageCan,
                Interactable.Type.Cooler),
        };
        foreach (var (where, place, facing, uses, beside) in cases)
        {
            Put(place, facing);
            StepSeconds(0.5f);
            Assert.Equal(uses, Vendor.CurrentInteractable?.type);

            // The camera follows him, so the stations are found on the screen afresh.
            var (faced, other) = (OnScreen(uses), OnScreen(beside));
            var prompt = Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>().First(each => each.SceneObject.ActiveInHierarchy);
            Assert.True(prompt.m_Tail!.SceneObject.ActiveInHierarchy, $"{where}, the prompt has no tail.");

            // The tail's tip is its bottom edge's middle, since it is drawn pointing down.
            var tail = prompt.m_Tail;
            // From the middle of the tail's top edge to the middle of its bottom edge is the way
            // it points; normalised below, it can be compared with the directions to the stations.
            var from = tail.TransformPoint(new Vec3(tail.Rect.Center.X, tail.Rect.Max.Y, 0f)).XY;
            var tip = tail.TransformPoint(new Vec3(tail.Rect.Center.X, tail.Rect.Min.Y, 0f)).XY;
            var aim = Vec2.Normalize(tip - from);
            // The larger product means the smaller angle. A product of 0.9 is about 26 degrees off
            // and one of 0.3 about 73, so the station in use has to give the larger one.
            Assert.True(Vec2.Dot(aim, Vec2.Normalize(faced.Center.XY - from)) > Vec2.Dot(aim, Vec2.Normalize(other.Center.XY - from)),
                $"{where}, the tail from {from} to {tip} points nearer to {other} than to {faced}.");

            var him = HudKeepsClear.OnScreen(camera, Vendor.Get<Collider>()!.Bounds)!.Value;
            // A tail can point the right way and still end on the vendor. Its tip must therefore
            // also be closer to the station's outline than to his.
            Assert.True(Distance(tip, faced) < Distance(tip, him),
                $"{where}, the tail's tip at {tip} is {Distance(tip, faced)} px from the station at {faced} and {Distance(tip, him)} from him at {him}.");
        }

        // The station's solid box, lid and all.
        Bounds OnScreen(Interactable.Type type) => HudKeepsClear.OnScreen(camera, Scenes.FindAll<Interactable>()
            .Single(station => station.type == type).SceneObject.GetAll<Collider>().First(box => !box.IsTrigger).Bounds)!.Value;

        // Clamping finds the nearest point of the box, so a point inside is at distance 0. From
        // (0,0) to a box between (3,4) and (10,10), the nearest point is (3,4) and the distance 5.
        static float Distance(Vec2 point, Bounds box) => Vec2.Distance(point, Vec2.Clamp(point, box.Min.XY, box.Max.XY));
    }

    [Fact]
    public void A_prompt_stands_neither_on_a_car_that_it_does_not_serve_nor_on_a_wish()
    {
        LoadDay(week: 4);
        StartSelling();
        var first = StopACarIn(false, "Car_01", "flower1");
        var second = StopACarIn(false, "Car_01", "flower1");
        // The side with the smaller Z is the one towards the middle of the road for a car in the
        // far lane.
        var middle = Beside(first, -1f).Z < Beside(first, 1f).Z ? -1f : 1f;
        var camera = Camera.Main!;

        // At the cooler, whose front lies over the second car on the screen; between the lanes at the first car's back, where the
        // shoulder away from it is over the second.
        foreach (var (where, place, facing, serves) in new (string, Vec3, float, CarDrive?)[]
        {
            ("at the cooler", StreetPlan.Cooler.Position - Vec3.Forward * 1.2f, 0f, null),
            ("at the first car's back", Beside(first, middle, along: -first.Get<BoxCollider>()!.Size.Z / 2f), 180f, first),
        })
        {
            Put(place, facing);
            StepSeconds(0.5f);
            // A case without a car means the cooler. This is checked first, since a prompt for
            // something else would make the overlaps below say nothing about the case.
            Assert.True(serves == null ? Vendor.CurrentInteractable is { type: Interactable.Type.Cooler }
                : Vendor.CurrentInteractable == serves.CustomerComponent, $"{where} he does not use what the case means.");

            var prompt = Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>().First(each => each.SceneObject.ActiveInHierarchy);
            var shown = Helper.GetRectTransformBounds((UiTransform)prompt.Transform);
            // The prompt is flat. It gets a depth of 1, as the car's outline does below, so that
            // the two can be tried with an overlap test made for boxes.
            shown = shown with { Size = shown.Size with { Z = 1f } };
            Assert.False(ItemBalloonWidget.AnyOverlaps(shown), $"{where} the prompt at {shown.Center} covers a wish.");
            // The car that he serves is left out, as the prompt may lie on that one.
            foreach (var car in new[] { first, second }.Where(car => car != serves))
            {
                var body = HudKeepsClear.OnScreen(camera, car.Get<BoxCollider>()!.Bounds)!.Value;
                Assert.False(body with { Size = body.Size with { Z = 1f } } is var flat && flat.Intersects(shown),
                    $"{where} the prompt at {shown.Center} stands on a car at {car.Transform.Position} that it does not serve.");
            }
        }
    }

    [Fact]
    public void By_the_cooler_the_prompt_keeps_off_the_heart_and_the_answer_of_the_car_below_it_which_point_at_their_car()
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACarOf("Car Van");
        var customer = car.CustomerComponent!;
        // The beg is made to fail, because the thumb that is tested second is the answer of a
        // driver who refuses.
        customer.TutorialSetBegResultOverride(false);
        var mood = Scenes.FindAll<CustomerStatusWidget>().Single(widget => widget.customer == customer);
        Put(Beside(car));

        // Let go halfway, the faint heart waits; heard out, the thumb answers. Each time he then turns to the cooler above the car.
        Devices.Keyboard[Key.Space].Press();
        // Letting go past the halfway mark and before the end leaves a started beg, whose heart
        // stays up while he walks to the cooler.
        StepUntil(() => customer.BegProgress > 0.5f);
        Devices.Keyboard[Key.Space].Release();
        AtTheCooler("the heart", mood.m_BegRoot, car);
        Put(Beside(car));
        Devices.Keyboard[Key.Space].Press();
        // Holds the key until the driver can no longer be begged, so this time the beg is heard
        // out and the answer shows.
        StepUntil(() => !customer.CanBeg);
        Devices.Keyboard[Key.Space].Release();
        AtTheCooler("the answer", mood.m_DenyRoot, car);

        // Wherever along its front he stands, both the prompt and the bubble step aside: not onto each other, and the bubble, wherever
        // it goes, still points at its car.
        static void AtTheCooler(string what, UiTransform bubble, CarDrive car)
        {
            for (float along = -0.9f; along <= 0.9f; along += 0.15f)
            {
                Put(StreetPlan.Cooler.Position + Vec3.Right * along - Vec3.Forward * 1.2f);
                // Gives the prompt and the bubble time to settle at their new places before they
                // are measured.
                StepSeconds(0.6f);
                Assert.Equal(Interactable.Type.Cooler, Vendor.CurrentInteractable?.type);
                // A bubble that had gone away could not be covered, so it has to be up for the
                // overlap check to mean anything.
                Assert.True(bubble.SceneObject.ActiveInHierarchy, $"{what} is not shown.");
                var prompt = Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>().First(each => each.SceneObject.ActiveInHierarchy);
                var shown = Helper.GetRectTransformBounds((UiTransform)prompt.Transform);
                var covered = Helper.GetRectTransformBounds(bubble);
                Assert.False(shown with { Size = shown.Size with { Z = 1f } } is var flat && flat.Intersects(covered with { Size = covered.Size with { Z = 1f } }),
                    $"{along:0.00} m along the cooler the prompt at {shown.Center} covers {what} at {covered.Center}.");
                AssertTailPointsAt(bubble, car);
            }
        }
    }

    [Fact]
    public void A_note_by_the_pointer_says_to_face_what_a_click_would_not_use_when_that_is_enough_and_to_walk_up_to_it_when_not()
    {
        LoadDay(week: 4);
        StartSelling();
        var hint = Scenes.Find<PointerUseHint>()!;
        var atCooler = StreetPlan.Cooler.Position - Vec3.Forward * 1.2f;
        var between = (StreetPlan.Cooler.Position + StreetPlan.Bin.Position) / 2f - Vec3.Forward * 0.6f;
        // The place to point at is a function, so that the car of the last case does not stop on
        // the road until its turn comes. Built at once, it would stand there during the cases
        // before it, the one of the empty road included. A null in Said means that no note may
        // show.
        var cases = new (string Name, Vec3 Stand, float Facing, Func<Vec3> Pointed, string? Said)[]
        {
            ("the bin, from the cooler", atCooler, 0f, () => StreetPlan.Bin.Position, "Walk up to it to use it"),
            ("the cooler that he faces", atCooler, 0f, () => StreetPlan.Cooler.Position, null),
            ("the bin behind him", between, -90f, () => StreetPlan.Bin.Position, "Face it to use it"),
            ("the road", atCooler, 0f, () => Vec3.Zero, null),
            ("a car, from the pavement", atCooler, 0f, () => StopACar("flower1").Transform.Position,
                "Walk to its yellow band to serve"),
        };

        foreach (var (name, stand, facing, pointed, said) in cases)
        {
            // Called before he is placed, because stopping a car lets time pass; the place on the
            // screen is worked out after Put, when the camera has its new view.
            var place = pointed();
            Put(stand, facing);
            Devices.Mouse.MoveTo(Camera.Main!.WorldToScreen(place + Vec3.Up * 0.5f).XY);
            Step(2);
            var shown = hint.m_Note.SceneObject.ActiveSelf ? hint.m_Line.Text : null;
            Assert.True(shown == said, $"Over {name} the note says {shown ?? "nothing"}, facing {Vendor.CurrentInteractable?.type}.");
        }

        // A pointer left alone, as a player on the keys leaves it, says nothing after a while.
        StepSeconds(0.5f);
        // The same note with the pointer at rest: it is still up after half a second and gone 3 s
        // later, so it goes by how long the pointer has not moved.
        Assert.True(hint.m_Note.SceneObject.ActiveSelf);
        StepSeconds(3f);
        Assert.False(hint.m_Note.SceneObject.ActiveSelf);

        // While the vendor's own line shows, a warning most of all, the pointer's note keeps off it wherever the pointer rests, and
        // off him and his key's prompt.
        var plate = Scenes.Find<VendorNote>()!.m_Plate.rectTransform;
        var (width, height) = (Display.Width, Display.Height);
        var shows = 0;
        // A grid of 25 by 17 places over the whole screen, given as shares of its size.
        for (var x = 0.02f; x < 1f; x += 0.04f)
        {
            for (var y = 0.03f; y < 1f; y += 0.06f)
            {
                // Said again at each place, since the line goes away after a while and the sweep
                // lasts longer than that.
                VendorNote.Say("Step off the red band: a car needs to pass!");
                Devices.Mouse.MoveTo(new Vec2(x * width, y * height));
                Step(3);
                if (hint.m_Note.SceneObject.ActiveSelf)
                {
                    shows++;
                    var note = Helper.GetRectTransformBounds(hint.m_Note);
                    // An endless depth leaves the overlap to be decided by X and Y alone.
                    note = note with { Size = note.Size with { Z = float.MaxValue } };
                    var body = HudKeepsClear.OnScreen(Camera.Main!, Vendor.SelfCollider!.Bounds)!.Value;
                    string where = $"With the pointer at {Devices.Mouse.Position} its note, from {note.Min} to {note.Max},";
                    Assert.False(note.Intersects(Helper.GetRectTransformBounds(plate)), $"{where} lies on the vendor's line.");
                    Assert.False(note.Intersects(body), $"{where} lies on the vendor, from {body.Min} to {body.Max}.");
                    Assert.False(KeyWidgetCanvas.AnyOverlaps(note), $"{where} lies on a key's prompt.");
                }
            }
        }

        // The checks run just where the note shows, so a note that stayed away would pass them
        // all; it has to show at more than ten of the places.
        Assert.True(shows > 10, $"The note showed only {shows} times beside the vendor's line.");
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 12)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 12)]
    [InlineData(800, 600, 12)]
    public void The_note_by_the_pointer_stays_whole_on_the_screen_wherever_the_pointer_finds_something_to_walk_to(
        int width, int height, int hudTenths)
    {
        Platform.ScreenSize = new Resolution(width, height);
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, hudTenths);
        // The option is static and would carry over into later tests, so it is set back to 0 even
        // when an assert throws.
        try
        {
            AssertTheNoteStaysOnTheScreen(width, height);
        }
        finally
        {
            PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, 0);
        }
    }

    /// <summary>
    /// Expects the screen's size and the HUD's scaling to be set already, as it loads the day
    /// itself. It then moves the pointer over the screen in a grid and checks the note wherever one
    /// comes up.
    /// </summary>
    static void AssertTheNoteStaysOnTheScreen(int width, int height)
    {
        LoadDay(week: 4);
        StartSelling();
        StopACarIn(true, "Car_01", "flower1");
        StopACar("flower1");
        Put(StreetPlan.Cooler.Position - Vec3.Forward * 1.2f);
        var hint = Scenes.Find<PointerUseHint>()!;
        // The box is 1 deep around Z = 0, so that the corners of the flat note can lie inside it.
        var screen = new Bounds(new Vec3(width, height, 0f) / 2f, new Vec3(width, height, 1f));

        var shows = 0;
        for (var x = 0.02f; x < 1f; x += 0.04f)
        {
            for (var y = 0.03f; y < 1f; y += 0.06f)
            {
                Devices.Mouse.MoveTo(new Vec2(x * width, y * height));
                Step(2);
                if (hint.m_Note.SceneObject.ActiveSelf)
                {
                    shows++;
                    var note = Helper.GetRectTransformBounds(hint.m_Note);
                    Assert.True(screen.Contains(note.Min) && screen.Contains(note.Max),
                        $"With the pointer at {Devices.Mouse.Position} the note runs off the screen, from {note.Min} to {note.Max}.");
                }
            }
        }

        Assert.True(shows > 10, $"The note showed only {shows} times.");
    }

    [Fact]
    public void Escape_at_a_station_only_closes_it_and_the_bin_opens_on_a_dried_garland_or_on_nothing()
    {
        LoadDay(week: 4);
        Put(StreetPlan.Cooler.Position + Vec3.Back);
        Tap(Key.Enter);
        StepSeconds(1f);
        Assert.True(Play.m_CoolerDialog!.IsShowing);
        Tap(Key.Escape);
        // One press may do one thing: it closes the cooler and must not reach the pause menu as
        // well.
        Assert.False(Play.m_CoolerDialog.IsShowing || Play.m_PauseDialog.IsShowing);

        Carried.AddItem("flower1", 2);
        Put(StreetPlan.Bin.Position + Vec3.Back);
        // The first press opens the row and the second would throw. With no dried garland to start
        // on, the cursor stands on nothing and both fresh ones are kept.
        Tap(Key.Enter, Key.Enter);
        Assert.Equal(2, Carried.CountItem("flower1"));
        Tap(Key.Escape);
        Assert.False(Vendor.IsInItemSelectionMode || Play.m_PauseDialog.IsShowing);

        Carried.AddItem("flowerDead", 1);
        // Now there is a dried garland for the row to open on, so the same two presses throw it,
        // and Escape leaves without pausing.
        Tap(Key.Enter, Key.Enter, Key.Escape);
        Assert.Equal((2, 0), (Carried.CountItem("flower1"), Carried.CountItem("flowerDead")));
        Assert.False(Play.m_PauseDialog.IsShowing);
    }

    [Fact]
    public void A_press_at_the_bin_that_throws_nothing_is_turned_down_aloud_and_says_how_to_leave()
    {
        LoadDay(week: 4);
        Carried.AddItem("flower1", 2);
        List<UiAudio.Event> heard = [];
        UiAudio.onAudioEvent += heard.Add;
        Put(StreetPlan.Bin.Position + Vec3.Back);
        Tap(Key.Enter);
        StepSeconds(0.5f);
        var leave = Scenes.Find<HudHotbar>()!.m_CancelCaption!;
        Assert.True(Vendor.IsInItemSelectionMode && leave.IsActiveAndEnabled);
        Assert.Equal("Done", leave.Text);

        // The cursor starts on the empty slot: the press throws nothing, and says so.
        Tap(Key.Enter);
        StepSeconds(0.3f);
        UiAudio.onAudioEvent -= heard.Add;
        var note = Scenes.Find<VendorNote>()!;
        // Nothing was thrown, and the one warning belongs to the second press: opening the bin
        // made no such sound.
        Assert.Equal((2, 1), (Carried.CountItem("flower1"), heard.Count(sound => sound == UiAudio.Event.Warning)));
        Assert.True(note.m_Plate.IsShowing && note.m_Text.Text.Contains("Done", StringComparison.Ordinal), note.m_Text.Text);
        Assert.True(Vendor.IsInItemSelectionMode);

        // A customer's row still cancels.
        Tap(Key.Escape);
        StepSeconds(0.3f);
        // The same caption serves both kinds of row, so after the bin has set it to "Done" a row
        // for a customer has to set it back.
        HudHotbar.StartItemSelectionSingle(null, null, default);
        Assert.Equal("Cancel", leave.Text);
    }

    [Theory]
    [InlineData(Key.Escape, 2)]
    [InlineData(Key.Escape, 24)]
    [InlineData(Key.Backspace, 12)]
    [InlineData(Key.Escape, null)]
    public void Back_as_the_cooler_opens_takes_the_opening_back_or_closes_it_and_never_also_pauses(Key back, int? framesAfterThePress)
    {
        LoadDay(week: 4);
        var dialog = Play.m_CoolerDialog!;
        Put(StreetPlan.Cooler.Position + Vec3.Back);
        Devices.Keyboard[Key.Enter].Tap();
        // A number steps that many frames into the opening, while the lid is still going up; null
        // waits until the dialog shows, so that the same checks cover closing it.
        if (framesAfterThePress is { } frames)
        {
            Step(frames);
            // Makes sure that the number of frames still falls within the opening; otherwise the
            // case would test the open dialog.
            Assert.True(Vendor.IsOpeningStation);
        }
        else
        {
            StepUntil(() => dialog.IsShowing);
        }

        Devices.Keyboard[back].Tap();
        StepSeconds(1f);

        // All four have to be back at rest: no dialog, no pause, the vendor free again and the lid
        // shut.
        Assert.Equal((false, false, false, false),
            (dialog.IsShowing, Play.m_PauseDialog.IsShowing, Vendor.IsInteracting, Play.m_CoolerAnimator!.GetBool("Open")));
        // Opens the cooler once more, to show that the key which took the opening back left
        // nothing locked.
        Tap(Key.Enter);
        StepSeconds(1f);
        Assert.True(dialog.IsShowing);
    }

    [Fact]
    public void Pressing_on_at_the_bin_throws_the_dried_garlands_and_then_nothing_that_slid_under_the_cursor()
    {
        LoadDay(week: 4);
        Carried.AddItem("flowerDead", 2);
        Carried.AddItem("flower1", 1);
        Put(StreetPlan.Bin.Position + Vec3.Back);

        // The first press opens the row and the next two throw the two dried garlands. The fresh
        // one then slides to the cursor, and the last two presses have to leave it alone.
        Tap(Key.Enter, Key.Enter, Key.Enter, Key.Enter, Key.Enter);

        Assert.Equal((0, 1), (Carried.CountItem("flowerDead"), Carried.CountItem("flower1")));
        Assert.True(Vendor.IsInItemSelectionMode);
        Tap(Key.Escape);
    }

    [Fact]
    public void Escape_during_a_lesson_says_that_the_pause_waits()
    {
        LoadDay(week: 4);
        StartSelling();
        // Stands for a lesson that holds the pause menu back; Escape then has to bring up the note
        // in place of the menu.
        SystemMenu.AllowPauseMenu = false;
        Assert.False(Play.m_PauseHeldNote!.IsShowing);

        Tap(Key.Escape);

        Assert.True(Play.m_PauseHeldNote.IsShowing);
        Assert.False(Play.m_PauseDialog.IsShowing);
    }

    [Fact]
    public void The_table_works_only_while_the_vendor_stands_by()
    {
        LoadDay(week: 4);
        StartSelling();
        Carried.AddRange([ItemInstance.From("flower1"), ItemInstance.From("yellowFlower")]);
        var byTheTable = StreetPlan.CraftingTable.Position + Vec3.Back;
        Put(byTheTable);
        // Opens the table, takes the first garland, moves one slot on and takes the second, which
        // starts the work.
        Tap(Key.Enter, Key.Enter, Key.D, Key.Enter);

        Put(StreetPlan.StartArea);
        // He is away for 8 s, longer than the 5 s that finish the work once he is back. If the
        // time away counted, the table would be done by now.
        StepSeconds(8f);
        Assert.Equal(CraftingTable.CraftState.Crafting, Scenes.Find<CraftingTable>()!.CurrentCraftState);
        Put(byTheTable);
        StepSeconds(5f);
        Tap(Key.Enter);
        StepSeconds(1f);

        // The two garlands have become one, and it is the only thing that he carries.
        Assert.Equal(["flower2Yellow"], Errands.Carried());
    }

    [Fact]
    public void A_finished_garland_that_full_hands_cannot_take_pales_the_prompt_which_says_why_as_he_does_at_the_press()
    {
        LoadDay(week: 4);
        StartSelling();
        var table = Scenes.Find<CraftingTable>()!;
        Carried.AddRange([ItemInstance.From("flower1"), ItemInstance.From("yellowFlower")]);
        var byTheTable = StreetPlan.CraftingTable.Position + Vec3.Back;
        Put(byTheTable);
        Tap(Key.Enter, Key.Enter, Key.D, Key.Enter);
        StepUntil(() => table.CurrentCraftState == CraftingTable.CraftState.Done);

        // Back from the cooler with his hands full.
        Put(StreetPlan.Cooler.Position + Vec3.Back);
        // Fills whatever room is left, so his hands are full however much he is able to carry.
        Carried.AddItem(PlayerActor.DriedGarland, Carried.RemainingWeight);
        Put(byTheTable);
        Assert.Equal(("Hands full", true, 0.45f), Prompt());

        Tap(Key.Enter);
        Assert.Equal("Hands full", Scenes.Find<VendorNote>()!.m_Text.Text);
        StepUntil(() => !Vendor.IsInteracting);
        // The refused press loses nothing: the garland stays finished on the table and none has
        // reached his hands.
        Assert.Equal((CraftingTable.CraftState.Done, 0), (table.CurrentCraftState, Carried.CountItem("flower2Yellow")));

        // Room made, the prompt is a plain one again.
        Carried.RemoveItem(PlayerActor.DriedGarland, 1);
        // He steps away and comes back, so that the prompt is made anew with the room that he now
        // has.
        Put(StreetPlan.StartArea);
        Put(byTheTable);
        Assert.Equal(("", false, 1f), Prompt());
    }

    [Fact]
    public void Facing_a_car_whose_red_ends_before_the_payment_and_his_way_out_of_the_lanes_would_the_prompt_warns_and_the_serve_still_works()
    {
        LoadDay(week: 4);
        StartSelling();
        Carried.AddItem("flower1", 2);
        var first = StopACarOf("Car_01", "flower1");
        var queued = StopACarOf("Car Hatchback", "flower1");
        var near = StopACarIn(true, "Car Van", "flower1");
        // The light that holds the first car is used for all three, the one in the near lane
        // included.
        var light = TrafficLight.Blocking(first.GetNextWaypoint()!)!;

        // The payment takes 3.5 s. From the kerb stones he is out of the lanes' way at once and has 2 s more; from between the lanes
        // he must first cross a lane, or go round the car, and the warning comes earlier.
        (float Red, bool Warned)[] kerb = [(30f, false), (6f, false), (5f, true), (1f, true)];
        (float Red, bool Warned)[] between = [(30f, false), (7f, false), (6f, true), (1f, true)];
        // On the kerb side the limit is 3.5 + 2 = 5.5 s, so 6 s of red give no warning and 5 s do.
        // Between the lanes it lies somewhere from 6 to 7 s. Side -1 is the kerb's side for the
        // far lane's cars and side 1 for the near lane's.
        foreach (var (car, side, times) in new[]
        {
            (first, -1f, kerb), (queued, -1f, kerb), (near, 1f, kerb), (first, 1f, between), (queued, 1f, between), (near, -1f, between),
        })
        {
            foreach (var (red, warned) in times)
            {
                light.SetState(TrafficLight.LightState.Red, red);
                // Leaving first makes him face the car afresh under the new time, so the prompt of
                // the last round cannot be taken for this one's.
                Put(StreetPlan.StartArea);
                Put(Beside(car, side), facing: 180f);
                Assert.True(Vendor.CurrentInteractable == car.CustomerComponent, $"He does not face {car.Name} from {Vendor.Transform.Position}.");
                // A warning keeps the picture at full strength, 1, because the press still works;
                // the refusal for full hands pales it to 0.45.
                Assert.True((warned ? ("Green before he pays", true, 1f) : ("", false, 1f)) == Prompt(),
                    $"With {red} s of red left at {Vendor.Transform.Position}, beside {car.Name}, the prompt is {Prompt()}.");
            }
        }

        // The last round left 1 s of red, well inside the warned range, and two presses still sell
        // one of the two garlands.
        Put(Beside(near));
        Tap(Key.Enter, Key.Enter);
        Assert.Equal((Customer.BuyState.Fulfilled, 1), (near.CustomerComponent!.State, Carried.CountItem("flower1")));
    }

    /// <summary>The words beside the prompt over the vendor, whether they show, and how strongly its picture does.</summary>
    static (string, bool, float) Prompt()
    {
        // First throws when no prompt is active, so a missing prompt fails the test at this place
        // and does not pass for an empty one.
        var prompt = Scenes.FindAll<KeyWidgetCanvas>()[0].GetAllInChildren<KeyWidget>().First(each => each.SceneObject.ActiveInHierarchy);
        return (prompt.m_RefusalText!.Text, prompt.m_RefusalText.SceneObject.ActiveSelf, prompt.m_PictureGroup!.Alpha);
    }

    [Fact]
    public void Standing_before_a_car_is_a_foul_at_green_only_and_a_lost_focus_keeps_the_day_frozen_after_it()
    {
        LoadDay(week: 4);
        PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        StartSelling();
        // The cars of this lane drive towards larger X, so this is 1 m in front of the bumper and
        // in the car's way.
        Put(StopACar().FrontPosition + Vec3.Right);
        // Six seconds in front of a car that waits at red must not stop the game, so time still
        // runs at its normal rate.
        StepSeconds(6f);
        Assert.Equal(1f, Time.Scale);

        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Green, 100f);
        StepUntil(static () => Time.Scale == 0f, seconds: 1f);
        // Losing and regaining the window's focus could set time running again by itself. The
        // freeze of the foul has to outlast it, and no second foul may be counted meanwhile.
        Host.SetFocus(false);
        Host.SetFocus(true);
        StepSeconds(6f);
        Assert.Equal((1, 0f), (GameController.FoulCount, Time.Scale));

        Tap(Key.Escape);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_waiting_car_shows_its_way_to_all_around_once_its_light_is_about_to_let_it_go_and_warns_off_the_vendor_in_it()
    {
        LoadDay(week: 4);
        PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        StartSelling();
        var car = StopACar();
        var warning = car.Get<CarPathWarning>()!;
        var light = TrafficLight.Blocking(car.GetNextWaypoint()!)!;
        var ahead = car.FrontPosition + car.Transform.Forward * 2f;
        // Off to the side by 1.6 m, a place that is near the car's way but not in it.
        var laneEdge = ahead + car.Transform.Right * 1.6f;
        light.SetState(TrafficLight.LightState.Red, 20f);
        Put(laneEdge);
        Assert.False(ShowsWay(warning) || warning.IsWarning);

        // From 20 s of red to 3 s: the way shows now, though he stands beside it and is not warned
        // himself. Showing the way and warning him are two separate things.
        light.SetState(TrafficLight.LightState.Red, 3f);
        StepSeconds(0.1f);
        // A radius of 0 asks about the bare point, without any room for his body.
        Assert.True(ShowsWay(warning) && warning.Sweeps(ahead.XZ, 0f) && !warning.Sweeps(laneEdge.XZ, 0f));
        Assert.False(warning.IsWarning);

        Put(ahead);
        Assert.True(warning.IsWarning);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.Contains("Step off the red band"));
        // The warning comes before the foul: at red he can still step off without being booked.
        Assert.Equal(0, GameController.FoulCount);

        // However long he stands in the way, the line stays while the sign does: a sign without its words was not read as his.
        TrafficLight.Pause = true;
        // With the lights paused, the 3 s of red do not run out during these 4 s, so the car stays
        // put and goes on warning him.
        StepSeconds(4f);
        TrafficLight.Pause = false;
        Assert.True(warning.IsWarning);
        Assert.True(Scenes.Find<VendorNote>()!.m_Plate.IsShowing, "The line went while a car still warned him.");

        // Clear of the band, the plate goes at once: it said he was in the way, and he is not.
        Put(ahead + car.Transform.Right * 2.5f);
        Assert.False(warning.IsWarning);
        Assert.False(Scenes.Find<VendorNote>()!.m_Plate.IsShowing);
    }

    [Fact]
    public void A_vendor_begging_in_a_queue_s_gap_in_the_rush_is_warned_in_time_to_step_off_before_green()
    {
        LoadDay(week: 4);
        StartSelling();
        HoldLight(TrafficLight.LightState.Red);
        var front = AddCar();
        StepUntil(() => front.IsStoppedDueToRedLight, 40f);
        var behind = AddCar("Car Pickup");
        StepUntil(() => behind.IsStoppedDueToRedLight, 40f);
        // The middle between the rear of the front car and the nose of the one behind. Both face
        // larger X, so these are the smallest X of the first and the largest X of the second.
        var gap = (front.Get<BoxCollider>()!.Bounds.Min.X + behind.Get<BoxCollider>()!.Bounds.Max.X) / 2f;
        Put(new Vec3(gap, 0f, StreetPlan.LaneOffset));
        // The evening's own factor is used, so the test keeps to the speed of the rush if that
        // setting is changed.
        CarDrive.GlobalMaxSpeedMultiplier = Scenes.Find<GameController>()!.m_EveningCarSpeedMultiplier;
        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Red, 7f);
        // The light was held while the queue formed; from here it runs, so that it can turn green
        // while he begs.
        TrafficLight.Pause = false;
        Devices.Keyboard[Key.Space].Press();
        StepUntil(() => behind.Get<CarPathWarning>()!.IsWarning, 2f);
        var light = TrafficLight.Blocking(behind.GetNextWaypoint()!)!;
        // More than 4 s must be left, which covers the 0.6 s to notice and the 0.8 s of walking
        // that follow.
        Assert.True(light.SecondsUntilOpen > 4f, "The warning came too late to step off in time.");
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.Contains("Step off the red band"));

        // Half a second to take it in, then he lets go of the beg and walks off between the lanes.
        StepSeconds(0.6f);
        Devices.Keyboard[Key.Space].Release();
        Devices.Keyboard[Key.S].Press();
        StepSeconds(0.8f);
        Devices.Keyboard[Key.S].Release();
        StepUntil(() => light.Light == TrafficLight.LightState.Green, 8f);
        // Three seconds of green let the queue drive off through the place where he stood, and a
        // foul in that time would be counted.
        StepSeconds(3f);
        Assert.Equal(0, GameController.FoulCount);
    }

    /// <summary>
    /// Each row gives what he carries, how much room he has left and a part of the line that he
    /// should say. The third has the wanted garland, so he says nothing. The last two differ only
    /// in the room: with none left, he has to empty his hands before he can restock.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "restock at the cooler box")]
    [InlineData("flower2Red", 1, "restock at the cooler box")]
    [InlineData("flower1", 1, null)]
    [InlineData(PlayerActor.DriedGarland, 1, "restock at the cooler box")]
    [InlineData(PlayerActor.DriedGarland, 0, "dump the dried garlands")]
    public void A_driver_who_waits_for_what_the_vendor_does_not_carry_makes_him_say_so_and_full_hands_go_to_the_bin_first(
        string? carried, int roomLeft, string? told)
    {
        LoadDay(week: 4);
        StartSelling();
        Put(StreetPlan.VendorStart);
        if (carried != null)
        {
            // Leaves the given room free: if he could take 10 more and one place is to stay open,
            // he gets 9.
            Carried.AddItem(carried, Carried.RemainingWeight - roomLeft);
        }

        // The car comes after his hands are filled, because the line depends on what he carries
        // when the driver begins to wait.
        StopACar("flower1");
        var note = Scenes.Find<VendorNote>()!;
        // The text may be left over from an earlier line, so it counts only while the plate shows.
        var said = note.m_Plate.IsShowing ? note.m_Text.Text : null;
        Assert.True(told == null ? said == null : said?.Contains(told, StringComparison.Ordinal) == true, $"He was told: {said}");
    }

    [Fact]
    public void What_the_vendor_is_told_stands_on_a_plate_that_covers_neither_him_nor_a_driver_s_bubble_nor_a_prompt()
    {
        LoadDay(week: 4);
        StartSelling();
        var car = StopACar("flower1");
        var note = Scenes.Find<VendorNote>()!;
        // Both sides of the car, close to it and further out, and towards either end of it, so
        // that the plate has to find room among different neighbours.
        foreach (var (side, outwards, along) in new[] { (-1f, 0.45f, 0f), (1f, 0.45f, 0f), (-1f, 2.5f, 0f), (1f, 1.6f, 0f), (-1f, 0.45f, 2.4f), (1f, 0.45f, -2.4f) })
        {
            Put(Beside(car, side, outwards, along));
            Vendor.Tell("Step off the red band");
            StepSeconds(0.3f);
            var plate = Helper.GetRectTransformBounds(note.m_Plate.rectTransform);
            var camera = Camera.Main!;
            var head = camera.WorldToScreen(Vendor.CenterPosition + Vec3.Up * 0.75f);
            var feet = camera.WorldToScreen(Vendor.Transform.Position);
            // A strip 20 px wide from his feet to his head stands for him on the screen. With the
            // feet at 300 and the head at 400, its middle is at 350 and its height 100. The
            // endless depth lets X and Y decide.
            var him = new Bounds(new Vec3(feet.X, (head.Y + feet.Y) / 2f, 0f), new Vec3(20f, MathF.Abs(head.Y - feet.Y), float.MaxValue));

            Assert.True(note.m_Plate.IsShowing);
            Assert.Contains("Step off the red band", note.m_Text.Text);
            Assert.False(ItemBalloonWidget.AnyOverlaps(plate) || CustomerStatusWidget.AnyOverlaps(plate), $"Beside {side}, {outwards}, {along} the plate covers a bubble.");
            Assert.False(plate.Intersects(him), $"Beside {side}, {outwards}, {along} the plate covers the vendor.");
            Assert.False(KeyWidgetCanvas.AnyOverlaps(plate), $"Beside {side}, {outwards}, {along} the plate covers the key's prompt.");
        }

        StepSeconds(4f);
        Assert.False(note.m_Plate.IsShowing);

        // A stall's dialog would cut the line off: it waits behind the dialog, unseen.
        Vendor.Tell("Step off the red band");
        PlayScene.OpenCoolerDialog();
        StepSeconds(0.5f);
        // The plate counts as showing, while the group above it is faded to 0. The line is thus
        // hidden and not ended, and can come back when the dialog closes.
        Assert.True(note.m_Plate.IsShowing);
        Assert.Equal(0f, note.m_Plate.rectTransform.Parent!.SceneObject.Get<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_car_close_behind_another_shows_only_the_road_between_them()
    {
        LoadDay(week: 4);
        StartSelling();
        // At green neither car stops at the line, so the second closes up on a first that is still
        // moving.
        HoldLight(TrafficLight.LightState.Green);
        var first = AddCar();
        // The second car is added once the first has come far enough to leave a gap between them.
        StepUntil(() => first.FrontPosition.X > -30f);
        var second = AddCar();
        var warning = second.Get<CarPathWarning>()!;
        StepUntil(() => second.FrontPosition.X > -20f);

        // From the nose of the second car to the tail of the first: its nose less its length. With
        // noses at -5 and -20 and a length of 4, the gap is -5 - 4 + 20 = 11.
        var gap = first.FrontPosition.X - first.Get<BoxCollider>()!.Size.Z - second.FrontPosition.X;
        Assert.True(warning.IsLive && warning.WayLength > 0f && warning.WayLength <= gap,
            $"a band of {warning.WayLength} m in a gap of {gap:F1} m");
        // The first car has the road to itself, so its way is longer than the gap. This shows that
        // it is the car ahead that cuts the second one's short.
        Assert.True(first.Get<CarPathWarning>()!.WayLength > gap);
    }

    /// <summary>
    /// Asks for bands that are active together with their parents, so one that is switched on under
    /// a hidden parent does not count.
    /// </summary>
    static bool ShowsWay(CarPathWarning warning) => warning.m_Bands.Any(band => band.ActiveInHierarchy);

    [Fact]
    public void A_fast_car_warns_the_vendor_twice_as_far_ahead_as_a_waiting_one_and_its_band_is_as_long_as_it_looks()
    {
        LoadDay(week: 4);
        PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        StartSelling();
        HoldLight(TrafficLight.LightState.Green);
        CarDrive.GlobalMaxSpeedMultiplier = 1.65f;
        var car = AddCar();
        // Starts the car at its top speed, so that the warning is measured on a fast car and not
        // on one that is still gathering speed.
        car.ApplyMaxInitialSpeed();
        StepSeconds(1f);
        var warning = car.Get<CarPathWarning>()!;

        Put(car.FrontPosition + car.Transform.Forward * 12f);
        // Measured again after he is placed, as the car drives on in the meantime and the 12 m
        // shrink. Heights are left out, so this is the distance along the road.
        var ahead = Vec3.Distance(Vendor.Transform.Position with { Y = 0f }, car.FrontPosition with { Y = 0f });
        // Single also checks that exactly one band is switched on. Its mesh's length is then held
        // against the length that the warning uses, to within 5 cm.
        var band = warning.m_Bands.Single(band => band.ActiveSelf).Get<MeshRenderer>()!.Mesh!.Bounds.Size.Z;

        Assert.True(warning.IsWarning && ahead >= 10f, $"warning {warning.IsWarning} at {ahead:F1} m");
        Assert.Equal(warning.PathLength, band, 0.05f);
        Assert.Equal(0, GameController.FoulCount);
    }

    [Fact]
    public void The_third_foul_is_a_red_card_that_ends_the_day()
    {
        LoadDay(week: 4);
        PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        StartSelling();
        // He is left standing 1 m in front of the bumper for the rest of the test, so the fouls
        // add up without any further step.
        Put(StopACar().FrontPosition + Vec3.Right);

        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Green, 100f);
        // The lock on the input marks the end of the day, and the third foul has to bring it
        // within a minute.
        StepUntil(static () => PlayerActor.LockInput, seconds: 60f);

        // The third foul also takes the time that was left: the clock reads 0, although the day
        // had hardly begun.
        Assert.Equal((3, 14, 0f), (GameController.FoulCount, GameController.PendingFoulStress, GameController.TimeOfDayRemain));
    }

    [Fact]
    public void A_whole_day_is_played_to_its_end_and_the_same_seed_gives_the_same_day()
    {
        string[] command = ["day", "--week", "11", "--device", "gamepad", "--seed", "5"];

        var report = PlaytestProcess.Run(command);

        Assert.Null(report["failure"]);
        // Neither count can be below zero, so a sum of 0 means that both are.
        Assert.Equal(0, (int)report["errors"]! + (int)report["warnings"]!);
        Assert.True((int)report["sales"]! >= 5 && (int)report["money"]! > 0, report.ToJsonString());
        // Runs the same command a second time and compares the whole report as text, so a
        // difference in any reported value shows that something in the day does not follow from
        // the seed.
        Assert.Equal(report.ToJsonString(), PlaytestProcess.Run(command).ToJsonString());
    }
}
