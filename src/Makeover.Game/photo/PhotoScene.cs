/*
 * Builds the photo studio's objects once and wires them to the components that run the shoot.
 * Build puts SpaPhoto on the camera's object, hands it the lit lamp picture, the flash, the canvas
 * and the pose buttons, and gives the camera button both SpaPhoto's click handler and the
 * recorder. BuildPoses and BuildBursts add what a pose press switches on. SpaPhoto and PoseLook
 * later find objects by name or child index, so names, parents and creation order here are part of
 * the contract.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;

namespace Makeover.Game.Photo;

/// <summary>
/// The photo studio: backdrop, the two lights, the flash, the three poses with their props and buttons,
/// the bursts, the cues, and the camera button with the camera on it. The character is the one carried
/// in from the wardrobe; the backdrop is wide enough for the camera's 16:9 photo.
/// </summary>
public static class PhotoScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera();
        var photo = camera.AddComponent<SpaPhoto>();

        b.Sprite("StudioBg", PhotoLayout.BackdropArt, at: Vector2.Zero, order: PhotoLayout.BackdropOrder);
        b.Sprite(PhotoLayout.StageName, PhotoLayout.StageArt, at: PhotoLayout.StageAt, order: PhotoLayout.StageOrder);
        var lights = b.Empty(PhotoLayout.LightsName);
        // Lamps must be direct children of the lights object: Cam_Click walks its children and
        // swaps only their sprite, so the mirroring set here stays.
        foreach (var lamp in PhotoLayout.Lamps)
            b.Sprite(lamp.Name, PhotoLayout.LightsOffArt, at: lamp.At, order: PhotoLayout.LightsOrder, parent: lights).GetComponent<SpriteRenderer>()!.FlipX = lamp.Mirrored;
        photo.LightOn = b.Art(PhotoLayout.LightsOnArt);
        var flash = b.Empty(PhotoLayout.FlashName);
        var wash = b.Sprite(PhotoLayout.FlashWashName, PhotoLayout.FlashWashArt, at: Vector2.Zero, order: PhotoLayout.FlashOrder, parent: flash);
        wash.LocalScale = new Vector3(PhotoLayout.FlashWashScale, PhotoLayout.FlashWashScale, 1);
        b.Sprite(PhotoLayout.FlashStarName, PhotoLayout.FlashStarArt, at: PhotoLayout.FlashStarAt, order: PhotoLayout.FlashStarOrder, parent: flash);
        flash.SetActive(false);
        photo.FlashLight = flash;

        var poseButtons = BuildPoses(b, photo);
        BuildBursts(b);
        b.Cue("ParSound", "sparkle", volume: 0.9f);
        b.Cue("CamSound", "camera");

        var canvas = b.Empty(PhotoLayout.ButtonsCanvasName);
        canvas.AddComponent<Canvas>().SortingOrder = PhotoLayout.ButtonOrder;
        photo.CanvasBtns = canvas;
        var button = b.Empty(PhotoLayout.CameraButtonName, at: PhotoLayout.CameraButtonPlace, parent: canvas);
        var image = button.AddComponent<UiImage>();
        image.Sprite = b.Art(PhotoLayout.CameraButtonArt);
        image.Size = PhotoLayout.CameraButtonSize;
        // The press first lights the studio, then the camera on the button takes the picture.
        button.AddComponent<UiButton>().OnClick += photo.Cam_Click;
        button.AddComponent<ScaleBtnEffect>();
        // The recorder subscribes to the UiButton on this same object in its OnStart and throws if
        // there is none. Its handler joins after Cam_Click, so the snapshot shows the lamps
        // already lit.
        var recorder = button.AddComponent<SpaScreenRecorder>();
        recorder.format = Format.PNG;
        var guide = ActivityGuide.Build(b);
        // The guide must be built first, as its hint canvas is looked up by name. A null entry
        // here would make takeScreenShot throw when it reads ActiveSelf.
        recorder.hideObjects = [canvas, poseButtons, guide.Owner, scene.Engine.Find(ActivityGuide.HintName + "Canvas")!];
    }

    /// <summary>The poses under "Poses" and their buttons, which come back as one object to hide from photos.</summary>
    private static SceneObject BuildPoses(SceneBuilder b, SpaPhoto photo)
    {
        var poses = b.Empty(PhotoLayout.PosesName);
        var buttons = b.Empty(PhotoLayout.PoseButtonsName);
        var poseButtons = new List<SceneObject>();
        for (int i = 0; i < PhotoLayout.PoseRows.Count; i++)
        {
            var row = PhotoLayout.PoseRows[i];
            var pose = b.Empty(row.Name, parent: poses);
            pose.AddComponent<PoseLook>().Pose = row;
            b.Sprite(row.Name + "Props", row.PropArt, at: row.PropPlace, order: row.PropOrder, parent: pose);
            // Starts switched off: Pose_Click switches it on, and PoseLook then sets her arms and
            // lift.
            pose.SetActive(false);

            var button = b.Sprite(row.Name + "Btn", row.ButtonArt, at: new(PhotoLayout.PoseButtonX, PhotoLayout.PoseButtonY[i]), order: PhotoLayout.ButtonOrder, parent: buttons);
            // Poses count from 1 in the handler: the first button sends 1, and Pose_Click shows
            // Poses[0], "Pose1".
            TouchButtons.OnRelease(button, photo.Owner, nameof(SpaPhoto.Pose_Click), i + 1);
            poseButtons.Add(button);
        }
        photo.PosesBtn = [.. poseButtons];
        return buttons;
    }

    private static void BuildBursts(SceneBuilder b)
    {
        var bursts = b.Empty(PhotoLayout.BurstsName, at: new(0, 0.2f));
        // Pose_Click picks a burst by child index, 1 + Range(0, 3), so the order matters: index 0,
        // plain white, is passed over.
        var palettes = new[]
        {
            new[] { Color4.White },
            new[] { Color4.Hex("#FF8FB8"), Color4.Hex("#FFE58F"), Color4.White },
            new[] { Color4.Hex("#B9A2FF"), Color4.Hex("#8FD3FF"), Color4.White },
            new[] { Color4.Hex("#8FE3C8"), Color4.Hex("#FFC93C"), Color4.Hex("#FF4F9A") },
        };
        for (int i = 0; i < palettes.Length; i++)
        {
            var burst = b.Burst($"CamSparkles{i}", bursts, palettes[i]);
            burst.BurstCount = 28;
            burst.SortingOrder = PhotoLayout.BurstOrder;
        }
    }
}
