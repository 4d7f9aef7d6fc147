using System.Text.Json.Serialization;
using Zmej.Engine;

namespace Zmej.Game;

/// <summary>The missions service: the only code that changes mission state.</summary>
public sealed partial class MissionManager : Component
{
    /// <summary>The saved state of one active mission.</summary>
    public sealed class MissionsSS
    {
        public Mission Name;

        /// <summary>Bound again by name whenever the service starts; meaningless in the file.</summary>
        [JsonConverter(typeof(MissionBlockConverter))]
        public MissionData? MissionBlock;

        public int CrntStep;
        public bool Select;
    }
}
