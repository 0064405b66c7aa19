namespace Glamstride.Engine.Rendering;

/// <summary>
/// The primitive shapes the renderer draws, each one unit across and centred on its node
/// (a cylinder, a cone and a limb stand on y from −0.5 to 0.5; a plane lies flat, facing up; a
/// limb is a capsule that narrows downwards, for arms and legs).
/// </summary>
public enum MeshShape { Cube, Sphere, HemiSphere, Cylinder, Cone, Plane, Torus, Limb }
