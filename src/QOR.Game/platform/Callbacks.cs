using Kiv.Util.Vo;

namespace Kiv.Util;

// The callback types keep the platform interface's names for them.
#pragma warning disable IDE1006

/// <summary>The native side finished starting; it reports the player's language.</summary>
public delegate void onInitOver(string? language);

/// <summary>The player logged in.</summary>
public delegate void onLoginHandler(LoginVo vo);

/// <summary>A leaderboard was shown.</summary>
public delegate void onShowRankHandler(string? rankName);

/// <summary>An integer score was saved; the first argument carries the status the native side sent.</summary>
public delegate void onSaveRankHandler(string? rankName, string? info);

/// <summary>A decimal score was saved; the first argument carries the status the native side sent.</summary>
public delegate void onSaveRankFloathandler(string? rankName, string? info);

/// <summary>A friend challenge was sent.</summary>
public delegate void onChallengeHangdler();
