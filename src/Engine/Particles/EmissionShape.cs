namespace Engine.Particles;

/// <summary>Where particles start: the emitter's centre, or anywhere in its rectangle or the ellipse inside it.</summary>
public enum EmissionShape { Point, Rectangle, Circle }
