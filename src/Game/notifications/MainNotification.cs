/// <summary>A larger notification of the downward stack.</summary>
public sealed class MainNotification : GameplayNotification
{
}
