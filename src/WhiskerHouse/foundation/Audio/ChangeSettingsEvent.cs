/// <summary>A change of one audio setting.</summary>
public delegate void ChangeSettingsEvent();
