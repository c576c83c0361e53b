namespace Zonefall.Game.Scenes.Island;

/// <summary>The fifty rival names shown for simulated deaths; bots draw their names from the same list.</summary>
public static class RivalNames
{
    public static IReadOnlyList<string> allNames { get; } =
    [
        "Mendi", "Skeni", "Hanan", "Arnda", "Beoni", "Iarin", "Zamoi", "Manni", "Winny", "Yreva",
        "Uilov", "Ainge", "Nelis", "Ekoti", "Ofela", "Usite", "Eyorr", "Gesem", "Zilen", "Gahar",
        "Qakar", "Kache", "Dannd", "Obrin", "Xinen", "Onema", "Lbara", "Holav", "Benan", "Izahe",
        "Holek", "Erril", "Benta", "Quroa", "Pelvo", "Xiema", "Reval", "Rarel", "Cithe", "Kalel",
        "Jando", "Waris", "Geyko", "Iaven", "Yikaa", "Celol", "Dissi", "Frwea", "Laito", "Felyu",
    ];
}
