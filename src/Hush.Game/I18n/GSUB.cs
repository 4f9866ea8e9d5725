namespace Hush.Game.I18n;

/// <summary>One substitution of the Hindi correction: every <see cref="source"/> becomes <see cref="dest"/>.</summary>
public readonly record struct GSUB(string source, string dest);
