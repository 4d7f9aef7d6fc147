using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Flow;

/// <summary>
/// The root of a location screen: which location it is. On tablets the screen is fitted inside
/// its parent instead of keeping the layout's own fitting.
/// </summary>
public sealed class LocChoice : Component
{
    /// <summary>Every location screen: 0 to 21 the present day, 22 to 40 the memories chapter.</summary>
    public enum Location
    {
        Start = 0,
        BunkerBed = 1,
        Bunker = 2,
        BunkerLoc = 3,
        JD = 4,
        Helicopter = 5,
        Village = 6,
        VillageAnomaly = 7,
        VillagePost = 8,
        BlockPost = 9,
        BlockPostVillage = 10,
        Van = 11,
        VanJump = 12,
        NightBunker = 13,
        BunkerMini = 14,
        City = 15,
        CityUnLoc = 16,
        AnomalyTrap = 17,
        Dump = 18,
        Ravine = 19,
        End = 20,
        Prison = 21,
        ATP = 22,
        KPP = 23,
        VillageBeginner = 24,
        FlowBridge = 25,
        BridgeKodon = 26,
        WaterTower = 27,
        FieldBridge = 28,
        FieldNiva = 29,
        Tunnel = 30,
        Elevator = 31,
        Farm = 32,
        FarmBa = 33,
        AZS = 34,
        NorthKpp = 35,
        VillageBar = 36,
        TehnikKordon = 37,
        SidorovichLoc = 38,
        Flow = 39,
        ATPinclude = 40,
    }

    public Location CrntLocation;

    protected override void Awake()
    {
        if (!FirstFunction.TypeDevicePhote && Node.GetComponent<AspectRatioFitter>() is AspectRatioFitter fitter)
            fitter.Mode = AspectMode.FitInParent;
    }
}
