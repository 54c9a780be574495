/// <summary>
/// Tells small notifications that stack from the refreshed one.
/// </summary>
public enum SmallNotifType
{
    /// <summary>
    /// Zero, so an unset field means this.
    /// </summary>
    normal = 0,
    drift = 1,
}
