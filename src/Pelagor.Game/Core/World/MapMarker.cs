namespace Pelagor.Core;

/// <summary>The one marker that the player sets on the map and the HUD points to. The store is its only state.</summary>
public static class MapMarker
{
    public const string SetKey = "Pelagor.MapMarker.Set";
    public const string XKey = "Pelagor.MapMarker.X";
    public const string YKey = "Pelagor.MapMarker.Y";

    public static bool IsSet => Store.GetInt(SetKey) != 0;

    public static Vector3 Position => InWater(new Vector3(Store.GetFloat(XKey), Store.GetFloat(YKey), 0f));

    /// <summary>A point outside the water is brought just inside it.</summary>
    public static void Set(Vector3 world)
    {
        var position = InWater(world);
        Store.SetInt(SetKey, 1);
        Store.SetFloat(XKey, position.X);
        Store.SetFloat(YKey, position.Y);
        SaveScheduler.MarkDirty();
    }

    public static void Clear()
    {
        if (!IsSet)
            return;

        Store.SetInt(SetKey, 0);
        SaveScheduler.MarkDirty();
    }

    private static Vector3 InWater(Vector3 point) => WaterArea.Instance?.Clamp(point) ?? point;
}
