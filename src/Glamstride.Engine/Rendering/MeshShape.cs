namespace Glamstride.Engine.Rendering;

/// <summary>
/// The primitive shapes the renderer draws, each one unit across and centred on its node
/// (a cylinder and a cone stand on y from −0.5 to 0.5; a plane lies flat, facing up).
/// </summary>
public enum MeshShape { Cube, Sphere, HemiSphere, Cylinder, Cone, Plane, Torus }
