using Pelagor.Boat;

namespace Pelagor.Content;

/// <summary>The hulls with their pictures, and the gear that is mounted on them.</summary>
public static class BoatModels
{
    private static readonly Hull[] Hulls =
    [
        new("scout", ScoutHull.Build, () => HullParts.Screw(4, 0.52f, HullParts.Brass)),
        new("manta", MantaHull.Build, () => HullParts.Screw(3, 0.42f, HullParts.Steel)),
        new("corsair", CorsairHull.Build, () => HullParts.Screw(3, 0.5f, HullParts.Brass)),
        new("nautilus", NautilusHull.Build, () => HullParts.Screw(6, 0.46f, HullParts.Brass), Finish.Metal),
        new("hunter", HunterHull.Build, () => HullParts.Screw(4, 0.44f, HullParts.Steel)),
    ];

    public static void Register()
    {
        Resources.RegisterTemplate("Models/Boat_Gun", BoatGearModels.CreateGun);
        Resources.RegisterTemplate("Models/Boat_Engine", () => BoatGearModels.CreateEngine());
        foreach (var hull in Hulls)
        {
            Resources.RegisterTemplate("Models/Hull_" + hull.Id, hull.Create);
            ModelPicture.Register("UI/Navy/Skins/Skin_" + hull.Id, "Models/Hull_" + hull.Id);
        }
    }

    /// <summary>The propeller belongs to the hull, so that a hull is a whole boat where it is shown without its gear.</summary>
    private sealed class Hull(string id, Func<Shape> body, Func<Shape> screw, Material? finish = null)
    {
        private readonly Model _body = new("Hull_" + id, () => body().Scale(HullParts.DrawingScale), finish);
        private readonly Model _screw = new("Propeller", () => screw().Scale(HullParts.DrawingScale));

        public string Id => id;

        public SceneObject Create()
        {
            var hull = _body.Create();
            _screw.Create(hull, HullParts.PropellerPlace * HullParts.DrawingScale).Add<Propeller>();
            return hull;
        }
    }
}
