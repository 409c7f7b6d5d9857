using System.Numerics;
using Makeover.Game.DressUp;
using Makeover.Platform.Engine;

namespace Makeover.Game.Photo;

/// <summary>
/// On a pose object of the photo shoot: while the pose is shown, the carried character takes it (her
/// arms switch to the pose's looks and she may be lifted off the floor); when the pose is switched off
/// she stands as she came from the wardrobe again.
/// </summary>
public sealed class PoseLook : Component
{
    public PhotoLayout.PoseRow? Pose;

    private Vector3? _standing;

    protected override void OnEnable()
    {
        if (Pose is not { } pose || Find(PhotoLayout.Carried.CharactersName) is not { } character) return;
        ShowArm(DressUpLayout.LeftArm, pose.LeftArm);
        ShowArm(DressUpLayout.RightArm, pose.RightArm);
        _standing = character.LocalPosition;
        character.LocalPosition = _standing.Value + new Vector3(0, pose.Lift, 0);
    }

    protected override void OnDisable()
    {
        if (Find(PhotoLayout.Carried.CharactersName) is not { } character) return;
        ShowArm(DressUpLayout.LeftArm, PhotoLayout.Carried.StandingLook);
        ShowArm(DressUpLayout.RightArm, PhotoLayout.Carried.StandingLook);
        if (_standing is { } standing) character.LocalPosition = standing;
        _standing = null;
    }

    private void ShowArm(string arm, string shown)
    {
        foreach (var look in DressUpLayout.ArmPoses) Find(arm + look.Suffix)?.SetActive(look.Suffix == shown);
    }
}
