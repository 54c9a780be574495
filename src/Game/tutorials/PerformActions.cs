/// <summary>The actions a <see cref="PerformActionTutorial"/> can wait for.</summary>
public enum PerformActions
{
    climbWall = 0,
    changeWeapon = 1,
}
