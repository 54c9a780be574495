using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// Frames the shop's turntable: beside the start menu's column while that shows, centred between
/// the shop's arrows with room for the name plate below once the column has slid away, and in
/// between as far as the column's slide has gone, so the camera glides with the panels.
/// </summary>
public sealed class MenuStageCamera : Component
{
    public UIRect? menuRect;
    public Vector3 menuPosition;
    public Vector3 menuLookAt;
    public Vector3 shopPosition;
    public Vector3 shopLookAt;

    protected override void LateUpdate()
    {
        float width = World.Screen.Width;
        float gone = menuRect is null || !(width > 0f) ? 0f : Math.Clamp(-menuRect.AnchoredPosition.X / width, 0f, 1f);
        float t = gone * gone * (3f - 2f * gone);
        Vector3 position = Vector3.Lerp(menuPosition, shopPosition, t);
        Vector3 lookAt = Vector3.Lerp(menuLookAt, shopLookAt, t);
        Transform.SetPositionAndRotation(position, Transform.LookRotation(lookAt - position, Vector3.UnitY));
    }
}
