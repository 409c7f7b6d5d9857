using System.Numerics;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Cleaning;

/// <summary>A zoom onto a playground object, started by the handler its button names: the marker child of "Indicators" it hides and where the camera goes.</summary>
public sealed record ZoomRow(string Handler, string Object, int Marker, Vector2 CameraGoal, float CameraSpeed, Curve CameraCurve);
