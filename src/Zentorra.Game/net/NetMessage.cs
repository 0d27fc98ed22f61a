using Zentorra.Game.Shooting;

namespace Zentorra.Game.Net;

/// <summary>What two games say to each other in a network match. Shots travel as drag paths, never as results.</summary>
public abstract record NetMessage
{
    /// <summary>The first message each side sends: who it is, which game and protocol; the host adds the match seed.</summary>
    public sealed record Hello(int Protocol, string Version, string Name, int Portrait, int Seed) : NetMessage;
    /// <summary>The other side cannot play with this one (a different version), with its own version.</summary>
    public sealed record Refuse(int Protocol, string Version, string Reason) : NetMessage;
    /// <summary>A side's arrow of one exchange as the finger made it; no path at all is an arrow lost to the clock.</summary>
    public sealed record Shot(int Exchange, ShotPath? Path) : NetMessage;
    /// <summary>The points the shooter's own game gave that arrow, for the other side to check.</summary>
    public sealed record Points(int Exchange, int Value) : NetMessage;
    /// <summary>After a match: this side wants to bet again (or goes to the lobby).</summary>
    public sealed record Again(bool Wanted) : NetMessage;
    /// <summary>This side's stake has left its wallet: a forfeit from now on pays the whole pot.</summary>
    public sealed record Staked : NetMessage;
    /// <summary>Still here: sent every half second so silence means trouble.</summary>
    public sealed record Beat : NetMessage;
    /// <summary>This side ended the match without a result (bad message, disagreement): both stakes go back.</summary>
    public sealed record Abort(NetAbortReason Reason) : NetMessage;
}

public enum NetAbortReason : byte
{
    Malformed = 1,
    Disagree = 2,
    NoStake = 3,
}
