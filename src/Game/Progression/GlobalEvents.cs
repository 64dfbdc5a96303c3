/// <summary>The catalogue of events that concern the whole game.</summary>
public static class GlobalEvents
{
    public static class GameFlow
    {
        public static readonly FlowEvent LevelLoaded = new();

        public sealed class FlowEvent : EventBus.EventBusAction;
    }

    public static class RemoteConfigEvents
    {
        public static readonly RemoteConfigFetch RemoteConfigFetched = new();

        /// <summary>
        /// Logs before raising, so this line comes ahead of anything that the listeners write.
        /// </summary>
        public static void ConfigFetched()
        {
            EngineLog.Info("Remote config fetched");
            RemoteConfigFetched.Invoke();
        }

        public sealed class RemoteConfigFetch : EventBus.EventBusAction;
    }

    public static class ProgressionEvents
    {
        /// <summary>Raised with the new level at every change of it, a restored run's included.</summary>
        public static readonly XpLevelUpAction XpLevelUpEvent = new();
        /// <summary>
        /// Shares its type with XpLevelUpEvent but is a separate instance, so listeners of one do
        /// not hear the other.
        /// </summary>
        public static readonly XpLevelUpAction AcknowledgeXpLevelUpEvent = new();

        /// <summary>
        /// Runs on the first use of this class's events, after the fields above are set, so the log
        /// listener is added before any other.
        /// </summary>
        static ProgressionEvents() => XpLevelUpEvent.AddListener(level => EngineLog.Info($"Rank level up to {level}"));

        /// <summary>
        /// Listeners should take the level from the argument: ExperienceHandler raises
        /// XpLevelUpEvent before it stores its new Level.
        /// </summary>
        public sealed class XpLevelUpAction : EventBus.EventBusAction<int>;
    }

    public static class AdsEvents
    {
        public static readonly RewardedAction Rewarded = new();

        public sealed class RewardedAction : EventBus.EventBusAction<RewardedActionArg>;

        /// <summary>
        /// A class, not a struct, so whoever holds the same argument sees changes made to it.
        /// </summary>
        public sealed class RewardedActionArg
        {
            public enum ActionType
            {
                /// <summary>
                /// As the zero value, this is what an argument holds until its Action is set;
                /// PaymentType.None does the same for Payment.
                /// </summary>
                None,
                OpenPopup,
                ClosePopup,
                ShowAd,
                CancelAd,
                FinishAd,
            }

            public enum PaymentType
            {
                None,
                Ad,
                Money,
                Diplomae,
                Diamond,
            }

            public string Placement = "";
            public ActionType Action;
            /// <summary>
            /// Starts at 0, not 1, unless the raiser sets it.
            /// </summary>
            public float RewardMutliplier;
            public PaymentType Payment;
            public float PaymentAmount;
            public int TotalDiamond;
            public int TotalDiplomae;
            public int CurrentDiamond;
            public int CurrentDiplomae;
        }
    }
}
