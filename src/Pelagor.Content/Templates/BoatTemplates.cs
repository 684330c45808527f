using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Gear;

namespace Pelagor.Content;

/// <summary>The player's boat and its shot, and what a scene needs around them.</summary>
public static class BoatTemplates
{
    public const string BoatPath = "Templates/Boat";
    public const string ShotPath = "Templates/BoatShot";

    /// <summary>Paler than the lamp, since a faint yellow turns brown over dark water.</summary>
    private static readonly Color BeamColor = Color.Hex(0xF4FFEA);

    public static void Register()
    {
        Resources.RegisterTemplate(BoatPath, BuildBoat);
        Resources.RegisterTemplate(ShotPath, BuildShot);
    }

    /// <summary>Puts the boat into the scene, with the camera that follows it, the wallet and the gear system.</summary>
    public static BoatController AddPlayer(Vector3 start)
    {
        new SceneObject("Wallet").Add<PlayerWallet>();
        new SceneObject("Gear").Add<GearSystem>();
        var boat = Resources.Require<SceneObject>(BoatPath).Copy(start, Quaternion.Identity);

        var follow = new CameraFollow { target = boat };
        var camera = new SceneObject("Camera") { Position = start + follow.offset };
        camera.Add(new Camera { IsMain = true, FieldOfView = 60f });
        camera.Add(follow);
        return boat.Require<BoatController>();
    }

    /// <summary>It has one collider only, since a base takes any collider's exit for the boat's.</summary>
    private static SceneObject BuildBoat()
    {
        var boat = new SceneObject("Boat");
        boat.Add<Body>();
        boat.Add(new CapsuleCollider { Center = new Vector3(-0.1f, 0f, 0f), Length = 3.7f, Radius = 0.85f });
        boat.Add<Health>();
        boat.Add<BoatController>();
        boat.Add(new GunController { projectileTemplate = Resources.Require<Projectile>(ShotPath) });
        boat.Add<PlayerRespawn>();

        // A change of hull replaces the children of "Visual", and turning left flips it, so the mounts sit beside it on the axis.
        Resources.Require<SceneObject>("Models/Hull_scout").Copy(new SceneObject("Visual", boat));
        const float Scale = HullParts.DrawingScale;
        new SceneObject("Turret", boat) { LocalPosition = HullParts.TurretPlace * Scale }.Add(new BoatTurret { barrelScale = Scale });
        new SceneObject("EngineMount", boat) { LocalPosition = HullParts.EnginePlace * Scale }
            .Add(new BoatEngineMount { mountScale = Scale });
        AddHeadLamp(boat);
        return boat;
    }

    private static void AddHeadLamp(SceneObject boat)
    {
        var beam = new SceneObject("LampBeam", boat) { LocalPosition = new Vector3(1.2f, 0f, 0f), LocalRotation = Rotations.AboutZ(90f) };
        LightShaft.AddTo(beam, BeamColor, topRadius: 0.5f, endRadius: 2.8f, length: 9f, intensity: 0.2f);

        // It hangs ahead of the nose and towards the camera, to light the flanks that the player sees, the boat's too.
        var glow = new SceneObject("LampGlow", boat) { LocalPosition = new Vector3(1.8f, 0f, -3.2f) };
        Light.AddPoint(glow, HullParts.Lamplit, range: 13f, intensity: 1.5f);
    }

    private static SceneObject BuildShot()
    {
        var shot = new SceneObject("BoatShot");
        shot.Add<Body>();
        shot.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        shot.Add<Projectile>();
        ShotModels.Bolt.AddTo(shot);
        return shot;
    }
}
