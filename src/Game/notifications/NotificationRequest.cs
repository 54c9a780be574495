using Funfair.Platform.Scenes;

/// <summary>
/// A notification the scene raises: <see cref="Show"/> (for event lists such as a button's or a
/// pickup's) puts <see cref="text"/> up as a main or a small notification, or, when
/// <see cref="refreshable"/>, in the one small line that a repeat refreshes instead of stacking; with
/// <see cref="showAfter"/> at 0 or more it also shows by itself that many seconds after the scene starts.
/// </summary>
public sealed class NotificationRequest : Component
{
    public string text = "";
    public bool main;
    public bool refreshable;
    public float showAfter = -1f;

    private Action? _show;

    public void Show()
    {
        NotificationManager? manager = NotificationManager.Instance;
        if (manager is null) return;
        if (main) manager.ShowMainNotification(text);
        else if (refreshable) manager.SmallNotifNormalScaleable(text, true);
        else manager.SmallNotifNormal(text);
    }

    protected override void Start()
    {
        if (showAfter >= 0f) Invoke(_show ??= Show, showAfter);
    }
}
