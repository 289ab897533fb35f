using System.Collections;
using Actor;
using UI;

/// <summary>The scripted story and tutorial beats of particular weeks, and the operations they share.</summary>
public static partial class EventSequence
{
    public const float OriginalCameraZoom = 25f;

    const string PlayLaneLight = "TrafficlampBig PlayLane";
    const float LightStepSec = 0.5f;

    // Far longer than any cycle of the lights: reaching it means that they do not turn at all.
    const int MaxLightSteps = 10_000;

    /// <summary>Freezes the day. Cars keep moving, since the beats summon some that have to reach the stop line.</summary>
    public static void Lock()
    {
        _HoldDay(true);
        PlayerActor.LockInput = true;
    }

    /// <summary>Releases the day. Each beat gives the player control back itself.</summary>
    public static void Unlock()
    {
        _HoldDay(false);
        CarDrive.Pause = false;
    }

    public static void SetSceneObjectActive(string name, bool active) =>
        Helper.FindTransformInAllScene(name)?.SceneObject.SetActive(active);

    public static void FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState state, float remainingTime)
    {
        var light = _FindNode(PlayLaneLight).SceneObject.Get<TrafficLight>()
            ?? throw new InvalidOperationException($"'{PlayLaneLight}' is no traffic light.");
        for (int steps = 0; light.Light != state || light.RemainingTimer > remainingTime; steps++)
        {
            if (steps == MaxLightSteps)
            {
                throw new InvalidOperationException($"'{PlayLaneLight}' never turns {state}.");
            }

            TrafficLight.ManualStepTimer(LightStepSec);
        }
    }

    /// <summary>Raises the run's intelligence, money or experience to the value when it is lower, and returns by how much.</summary>
    public static int GuaranteeAtLeast(Game.Currency currency, int value)
    {
        int before;
        switch (currency)
        {
            case Game.Currency.Intelligence:
                before = GameController.Intelligence;
                GameController.Intelligence = Math.Max(before, value);
                return GameController.Intelligence - before;
            case Game.Currency.Money:
                before = GameController.Money;
                GameController.Money = Math.Max(before, value);
                return GameController.Money - before;
            case Game.Currency.Exp:
                before = GameController.Exp;
                GameController.Exp = Math.Max(before, value);
                return GameController.Exp - before;
            default:
                return 0;
        }
    }

    /// <summary>Brings a car to the stop line in each lane whose template name is not empty.</summary>
    public static IEnumerator SummonCars(string leftTemplate, string rightTemplate, SummonCarOutput output)
    {
        yield return Wait.Seconds(2f);
        var car1 = _SpawnCar("South In Left Enter", leftTemplate);
        yield return Wait.Seconds(1f);
        var car2 = _SpawnCar("South In Right Enter", rightTemplate);
        Customer.TutorialSuppressItemRequest = true;

        yield return Wait.Until(() => !car1.IsAlive() || car1.IsStoppedDueToRedLight);
        yield return Wait.Until(() => !car2.IsAlive() || car2.IsStoppedDueToRedLight);
        output.car1 = car1;
        output.car2 = car2;
    }

    public static int CheckPlayerHaveGarland1(int oldValue) => GameController.Inventory.CountItem("flower1");

    public static int CheckPlayerGetRidOfDryFlower(int oldValue) => GameController.Inventory.CountItem("flowerDead") == 0 ? 1 : 0;

    public static TaskSystem.ValueUpdateFunction CheckPlayerSellGarland(CarDrive? car1, CarDrive? car2) =>
        _ => _CountServed(car1) + _CountServed(car2);

    static int _CountServed(CarDrive? car) => car.IsAlive() && car.CustomerComponent?.State == Customer.BuyState.Fulfilled ? 1 : 0;

    static CarDrive? _SpawnCar(string entry, string template) =>
        string.IsNullOrEmpty(template) ? null : GameController.TrafficCon?.AddCarToStartPoint(entry, template);

    static Transform _FindNode(string path) =>
        Helper.FindTransformInAllScene(path) ?? throw new InvalidOperationException($"The scene has no node '{path}'.");

    static void _HoldDay(bool hold)
    {
        PlayScene.AllowBgm = !hold;
        SystemMenu.AllowPauseMenu = !hold;
        GameController.Pause = hold;
        GameController.TrafficCon?.Pause = hold;
        TrafficLight.Pause = hold;
    }

    /// <summary>The cars that a summon produced.</summary>
    public sealed class SummonCarOutput
    {
        public CarDrive? car1;
        public CarDrive? car2;
    }
}
