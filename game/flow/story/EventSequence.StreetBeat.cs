using System.Collections;
using Actor;
using UI;

public static partial class EventSequence
{
    const float CloseZoom = 15f;
    const string StopLineFocus = "TutorialFocus/TfIntersectionLow";
    const string MoveKeyClue = "MoveKeyClue";
    const string BegKeyClue = "BegKeyClue";
    const string Saloon = "Car_01";
    const string TukTuk = "Car Tuktuk";
    const string NoCar = "";

    /// <summary>One run of a selling-day beat: its camera, its overlay and its cars, and the promise to release the day.</summary>
    sealed class StreetBeat
    {
        const float DefaultBlend = -1f;

        readonly SummonCarOutput m_Cars = new();
        ActorBase? m_FollowedActor;

        public Customer LeftCustomer => _CustomerOf(m_Cars.car1);

        public Customer RightCustomer => _CustomerOf(m_Cars.car2);

        public TaskSystem.ValueUpdateFunction Sales => CheckPlayerSellGarland(m_Cars.car1, m_Cars.car2);

        public TaskSystem.ValueUpdateFunction LeftSale => CheckPlayerSellGarland(m_Cars.car1, null);

        static PlayerCamera Camera => Game.mainCamera ?? throw new InvalidOperationException("The scene has no player camera.");

        static TutorialSystem Overlay =>
            TutorialSystem.Instance ?? throw new InvalidOperationException("The scene has no tutorial overlay.");

        /// <summary>Plays the script with the day locked. If a step fails, the fault is logged and the day goes on all the same.</summary>
        public static IEnumerator Play(Func<StreetBeat, IEnumerator> script, Action? after = null)
        {
            Lock();
            var beat = new StreetBeat();
            var steps = new Stack<IEnumerator>([script(beat)]);
            while (beat._RunToNextWait(steps, out object? wait))
            {
                yield return wait;
            }

            Unlock();
            after?.Invoke();
        }

        /// <summary>Remembers whom the camera follows, and moves in close.</summary>
        public void Begin()
        {
            m_FollowedActor = Camera.TargetActor;
            Zoom(CloseZoom);
        }

        public void Zoom(float distance) => Camera.SetBaseZoom(distance, DefaultBlend, false);

        public void TurnTo(float degrees) => Camera.SetRotationY(degrees, 1f);

        public void LookAt(string path) => Camera.SetTargetPosition(_FindNode(path).Position);

        public void FollowPlayer() => Camera.TargetActor = m_FollowedActor;

        public IEnumerator Say(string text) => Overlay.DoSendInfoText(text);

        /// <summary>The lesson's last line, which says that the light it held goes on to green once it is closed.</summary>
        public IEnumerator SayLast(string text) => Overlay.DoSendInfoText(text, lastOfLesson: true);

        public void SkipToEndOfGreen() => FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Green, 3f);

        /// <summary>Lets the light turn red, brings cars without an order to the stop line, and freezes the light again.</summary>
        public IEnumerator Summon(string leftTemplate, string rightTemplate)
        {
            TrafficLight.Pause = false;
            LookAt(StopLineFocus);
            Zoom(OriginalCameraZoom);
            Customer.TutorialSuppressItemRequest = true;
            yield return SummonCars(leftTemplate, rightTemplate, m_Cars);
            TrafficLight.Pause = true;
            Customer.TutorialSuppressItemRequest = false;
        }

        /// <summary>Hands the street to the player until the task is done.</summary>
        public IEnumerator Task(string caption, int target, TaskSystem.ValueUpdateFunction counter, float afterDelay)
        {
            PlayerActor.LockInput = false;
            Overlay.ClearTask();
            Overlay.IssueTask(caption, target, counter, true);
            return Overlay.DoWaitAllTasks(afterDelay);
        }

        /// <summary>The task of serving the summoned cars, with goods on credit so that it can be done without money.</summary>
        public IEnumerator ServeCars(string caption, int target)
        {
            CoolerDialog.TutorialAllowDebtPurchase = true;
            PullBackToPlayer();
            yield return Task(caption, target, Sales, 4f);
            CoolerDialog.TutorialAllowDebtPurchase = false;
        }

        public void PullBackToPlayer()
        {
            FollowPlayer();
            Zoom(OriginalCameraZoom);
        }

        /// <summary>Sends the summoned cars on their way, with time for the player to get off the road.</summary>
        public void End()
        {
            FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Green, 6f);
            GameController.GiveTrafficFoulCooldown(-1f);
            PlayerActor.LockInput = false;
            PullBackToPlayer();
        }

        static Customer _CustomerOf(CarDrive? car) => car.IsAlive() && car.CustomerComponent is { } customer
            ? customer
            : throw new InvalidOperationException("A summoned car did not stop at the light.");

        // Nested steps are unrolled here, not by the engine, so that a fault in any of them is caught.
        bool _RunToNextWait(Stack<IEnumerator> steps, out object? wait)
        {
            try
            {
                while (steps.TryPeek(out var step))
                {
                    if (!step.MoveNext())
                    {
                        steps.Pop();
                    }
                    else if (step.Current is IEnumerator nested)
                    {
                        steps.Push(nested);
                    }
                    else
                    {
                        wait = step.Current;
                        return true;
                    }
                }
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
                _Abandon();
            }

            wait = null;
            return false;
        }

        void _Abandon()
        {
            CoolerDialog.TutorialAllowDebtPurchase = false;
            PlayerActor.TutorialAlwaysReturnDeadFlower = false;
            Customer.TutorialSuppressItemRequest = false;
            PlayerActor.LockInput = false;
            SetSceneObjectActive(MoveKeyClue, false);
            SetSceneObjectActive(BegKeyClue, false);
            if (Game.mainCamera != null && m_FollowedActor != null)
            {
                PullBackToPlayer();
                TurnTo(0f);
            }
        }
    }
}
