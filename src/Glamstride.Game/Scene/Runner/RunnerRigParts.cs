/*
 * Carries the finished rig as one bag of references that the builders fill in turn while
 * RunnerRig.Build runs. The root, model and joints come first, because the later builders reach
 * them through RunnerBones, and the animator is set last. The null! initialisers only quiet the
 * compiler, so a field read before its builder has run is still null.
 */
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Everything <see cref="RunnerRig.Build"/> made, for the scene builder to hand to the runner's
/// and the outfit's fields. The tree is not in a world yet: add <see cref="Root"/> to place it.
/// </summary>
public sealed class RunnerRigParts
{
    public GameObject Root = null!;
    public GameObject Model = null!;
    public GameObject RaycastPoint = null!;
    public Animator Animator = null!;

    /// <summary>
    /// RunnerBones reads these fields again at each access, so a joint replaced after building
    /// would move where later pieces attach.
    /// </summary>
    public GameObject Hips = null!, Torso = null!, Head = null!;
    public GameObject LeftUpperArm = null!, RightUpperArm = null!, LeftLowerArm = null!, RightLowerArm = null!;
    public GameObject LeftHand = null!, RightHand = null!;
    public GameObject LeftUpperLeg = null!, RightUpperLeg = null!, LeftLowerLeg = null!, RightLowerLeg = null!;
    public GameObject LeftFoot = null!, RightFoot = null!;

    public GameObject Bra = null!, Slip = null!;
    public GameObject[] Hairstyles = [];
    public GameObject BagHolder = null!;

    public GameObject[] Shirts = [], Shorts = [], Shoes = [], Hoodies = [];
    public GameObject Dress1 = null!, Dress2 = null!, Skirt = null!, DressShoe1 = null!, DressShoe2 = null!;
    public GameObject BunnyTop = null!, BunnyShort = null!, BunnyShoe = null!;

    /// <summary>
    /// RunnerProps.Build leaves this prop, its row and the two effects below it inactive.
    /// </summary>
    public GameObject GlideCloth = null!, Umbrella = null!, LeftRollerBlade = null!, RightRollerBlade = null!;
    public GameObject FullDressFX = null!, TearsFX = null!;
    public GameObject BonusGameDress = null!, BonusGameLeftShoe = null!, BonusGameRightShoe = null!;

    public Prefab SparkleFX = null!, HeartExplosion = null!, DiamondCollectFX = null!, HugeDiamondCollectFX = null!;
    public Prefab KeyCollectFX = null!, ConfettiFX = null!, CarUnlockFX = null!;

    public Prefab[] ShopBags = [], DressScreenBags = [], ChestBags = [];
}
