namespace Zentorra.Game.Platform;

/// <summary>One purchase as the store reports it: its order and the product bought.</summary>
public sealed record StorePurchase(string OrderId, string ProductId);
