/// <summary>A one-line notification of the upward stack; the drift kind is the one the manager refreshes instead of adding another.</summary>
public sealed class SmallNotification : GameplayNotification
{
    public SmallNotifType notifType;
}
