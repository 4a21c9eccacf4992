namespace Vimo.Engine.Animation;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }

/// <summary>A named input of an animator controller with its starting value.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, double defaultValue);
