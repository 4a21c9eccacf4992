namespace Vimo.Engine.Particles;

/// <summary>Which directions new particles fly in.</summary>
public enum ParticleShape
{
    /// <summary>Any direction.</summary>
    Circle,
    /// <summary>Within <c>coneAngle</c> degrees around <c>direction</c> (turned with the object).</summary>
    Cone,
}
