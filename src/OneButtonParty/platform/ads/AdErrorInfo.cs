namespace OneButtonParty.Platform;

/// <summary>Why a load or a show failed: the SDK's error code and a short message.</summary>
public sealed record AdErrorInfo(int Code, string Message);
