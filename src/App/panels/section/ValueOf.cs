namespace Kingpost.App.Panels;

/// <summary>Names one of a record's values, for reading and for writing.</summary>
internal delegate ref float ValueOf<in TRecord>(TRecord record);
