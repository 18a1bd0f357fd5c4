using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

/// <summary>
/// Builds the player: a walking capsule that turns with the look, the camera at eye height that tilts, the hold
/// points and the wall blocker in front of it, and the virtual cameras the hub switches between.
/// </summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.6f;
    public const float FieldOfView = 70f;

    public static GameObject Build(Scene scene, Vector3 spawn, float heading)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = spawn;
        player.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var motor = player.AddComponent(new CharacterMotor { Center = new Vector3(0f, 0.9f, 0f) });
        motor.CollisionMask = LayerMask.Except(HeadBob.AvoidWallLayer);

        var camera = player.CreateChild("MainCamera", new Vector3(0f, EyeHeight, 0f));
        player.AddComponent(new RigidbodyFirstPersonController { cam = camera.Transform, motor = motor });
        var handler = player.AddComponent(new PlayerHandler { cam = camera.Transform });
        handler.pickupPos = camera.CreateChild("pickupPos", new Vector3(0f, -0.62f, 0.95f)).Transform;
        handler.pickupPosRackBox = camera.CreateChild("pickupPosRackBox", new Vector3(0f, -0.7f, 1.3f)).Transform;
        handler.launchPoint = camera.CreateChild("launchPoint", new Vector3(0f, 0f, 0.6f)).Transform;

        var blocker = camera.CreateChild("avoidWallCube", new Vector3(0f, -0.4f, 0.9f));
        blocker.Layer = Layers.NameToLayer(HeadBob.AvoidWallLayer);
        blocker.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        blocker.AddComponent(new BoxCollider());

        var playerCam = player.CreateChild("playerVirtualCam1", camera.Transform.LocalPosition);
        var virtualCam = playerCam.AddComponent(new VirtualCamera { FieldOfView = FieldOfView, Priority = 10 });
        camera.AddComponent(new HeadBob { virtualCam = virtualCam, avoidWallCube = blocker });

        return player;
    }

    /// <summary>Station cameras start switched off; the parts that own the stations move and switch them on.</summary>
    public static void BuildStationCameras(Scene scene)
    {
        foreach (var name in StationCameras)
            scene.CreateObject(name).AddComponent(new VirtualCamera { FieldOfView = FieldOfView, Priority = 20, Enabled = false });
    }

    public static readonly string[] StationCameras = ["counterVirtualCam2", "houseVirtualCam3"];
}
