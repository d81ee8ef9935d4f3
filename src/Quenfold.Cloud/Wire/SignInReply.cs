namespace Quenfold.Cloud.Wire;

/// <summary>The answer of a sign-in: who the player is and the token that brings him back.</summary>
public sealed record SignInReply(string PlayerId, string SessionToken, string PlayerName);
