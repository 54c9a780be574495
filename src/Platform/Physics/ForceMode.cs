namespace Funfair.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector. Every mode acts in the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons held for one step: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>An acceleration held for one step, whatever the mass: velocity changes by it × step.</summary>
    Acceleration,

    /// <summary>An impulse: velocity changes by it / mass.</summary>
    Impulse,

    /// <summary>A velocity change, whatever the mass.</summary>
    VelocityChange,
}
