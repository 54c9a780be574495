using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// Shows a notification's animator states on its widgets: "Open" fades it in and swells it from a
/// little smaller, "Close" fades it out. The scale is applied to <see cref="body"/>, a child, so the
/// manager's own placement of the notification is left alone.
/// </summary>
public sealed class NotificationLook : Component
{
    public Animator? animator;
    public UIGroup? group;
    public Transform? body;

    /// <summary>Share of full size a notification opens from.</summary>
    public float openScale = 0.8f;

    protected override void LateUpdate()
    {
        if (animator is null || group is null) return;
        AnimatorStateInfo state = animator.GetCurrentAnimatorStateInfo(0);
        float shown = state.IsName(GameplayNotification.OpenState) ? Ease(state.Phase)
            : state.IsName(GameplayNotification.CloseState) ? 1f - state.Phase
            : 1f;
        group.Alpha = shown;
        if (body is not null && state.IsName(GameplayNotification.OpenState))
        {
            body.LocalScale = new Vector3(openScale + (1f - openScale) * shown);
        }
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
