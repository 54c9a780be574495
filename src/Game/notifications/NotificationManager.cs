using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Puts short-lived messages on screen: small ones stacking upwards 70 units apart, main ones
/// stacking downwards 150 apart, each a copy of its template made in its container. Every frame
/// it ticks each notification, glides it towards its slot (its index in the stack) and closes the
/// ones whose time is up, so a stack closes up smoothly when an older message leaves. Requests
/// before it has started are dropped: its lists exist from its start on.
/// </summary>
public sealed class NotificationManager : Component
{
    public const float SmallSpacing = 70f;
    public const float MainSpacing = -150f;
    public const float GlideRate = 5f;

    public SceneObject? smallNotifPrefab;
    public SceneObject? mainNotifPrefab;
    public List<SmallNotification>? smaalNotif;
    public List<MainNotification>? mainNotiffs;
    public Transform? smallNotifContainer;
    public Transform? mainNotifContainer;

    public static NotificationManager? Instance => SceneSingleton.Get<NotificationManager>("There is no Notofication manager in the scene");

    public void ShowMainNotification(string text)
    {
        if (mainNotiffs is null) return;
        MainNotification notification = Create<MainNotification>(mainNotifPrefab!, mainNotifContainer!);
        notification.notifText!.Text = text;
        mainNotiffs.Add(notification);
    }

    public void SmallNotifNormal(string text)
    {
        if (smaalNotif is null) return;
        SmallNotification notification = Create<SmallNotification>(smallNotifPrefab!, smallNotifContainer!);
        notification.notifText!.Text = text;
        smaalNotif.Add(notification);
    }

    /// <summary>Keeps one drift notification on screen: the first request makes it, later ones refresh it when <paramref name="val"/> is true.</summary>
    public void SmallNotifNormalScaleable(string text, bool val)
    {
        if (smaalNotif is null) return;
        foreach (SmallNotification existing in smaalNotif)
        {
            if (existing.notifType != SmallNotifType.drift) continue;
            if (val)
            {
                existing.timer = 0f;
                existing.notifText!.Text = text;
            }
            return;
        }
        SmallNotification notification = Create<SmallNotification>(smallNotifPrefab!, smallNotifContainer!);
        notification.notifType = SmallNotifType.drift;
        notification.notifText!.Text = text;
        smaalNotif.Add(notification);
    }

    public void HandleSmallNotifications() => Handle(smaalNotif!, SmallSpacing);

    public void HandleMainNotifications() => Handle(mainNotiffs!, MainSpacing);

    protected override void Start()
    {
        smaalNotif = new List<SmallNotification>();
        mainNotiffs = new List<MainNotification>();
    }

    protected override void Update()
    {
        HandleSmallNotifications();
        HandleMainNotifications();
    }

    private T Create<T>(SceneObject template, Transform container) where T : GameplayNotification
    {
        SceneObject copy = Instantiate(template, container);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        return copy.GetComponent<T>()!;
    }

    private void Handle<T>(List<T> notifications, float spacing) where T : GameplayNotification
    {
        float glide = MathF.Min(1f, GlideRate * Clock.DeltaTime);
        // By index: a removal moves the next one into this slot, and it is handled at once.
        for (int i = 0; i < notifications.Count; i++)
        {
            T notification = notifications[i];
            notification.Tick();
            Transform t = notification.Transform;
            Vector3 current = t.LocalPosition;
            t.LocalPosition = Vector3.Lerp(current, new Vector3(current.X, spacing * i, current.Z), glide);
            if (!notification.ended) continue;
            notifications.RemoveAt(i);
            notification.DestroyNotofocation();
            i--;
        }
    }
}
