namespace Orvenne.Services;

/// <summary>
/// The reminders to come back to the game and the notification topic. The desktop has no notification
/// service, so the schedule goes to a provider that, when none is set (always here), schedules nothing;
/// the topic is derived but subscribed nowhere. The analytics calls do nothing.
/// </summary>
public sealed class FirebaseMessaging : Component
{
    public static string topic_code = "";
    public static bool analytics_init;

    /// <summary>The reminders' message, the same in every language.</summary>
    public const string ReminderMessage = "冒険が君を待っている！";

    /// <summary>The delays of the three reminders, in seconds: 3, 7 and 31 days.</summary>
    public static readonly long[] ReminderDelays = [259_200, 604_800, 2_678_400];

    /// <summary>Takes the titles, messages and delays of a schedule; null: nothing is scheduled.</summary>
    public static Action<string[], string[], long[]>? ScheduleProvider { get; set; }

    /// <summary>Cancels the schedule; null: nothing to cancel.</summary>
    public static Action? CancelProvider { get; set; }

    public static void topicOn()
    {
        if (!analytics_init) return;
        topic_code = TopicOf(Binding.get_package_name());
    }

    /// <summary>The topic of a package name: "nerio.zolstudio." and "premium" removed, dots made dashes.</summary>
    public static string TopicOf(string package) =>
        package.Replace("nerio.zolstudio.", "", StringComparison.Ordinal).Replace("premium", "", StringComparison.Ordinal).Replace('.', '-');

    public static void topicOff() { }

    public static void almOn()
    {
        string title = ServicesSettings.Current.NotificationTitle;
        string[] titles = [title, title, title];
        string[] messages = [ReminderMessage, ReminderMessage, ReminderMessage];
        ScheduleProvider?.Invoke(titles, messages, (long[])ReminderDelays.Clone());
    }

    public static void almOff() => CancelProvider?.Invoke();

    public static void fb_analytics_set(bool flg) { }
    public static void fb_analytics_send(string event_code) { }
    public static void fb_analytics_send(string event_code, long value) { }
    public static void fb_analytics_send(string event_code, string label, long value) { }
    public static bool analytics_init_get() => analytics_init;
}

/// <summary>Usage analytics: the desktop build has none, so there is nothing to switch off.</summary>
public sealed class DisableAnalytics : Component
{
    public static void OnRuntimeMethodLoad() { }
}
