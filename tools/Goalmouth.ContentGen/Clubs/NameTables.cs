/*
 * Holds the word pieces that town, club, player and sponsor names are put together from, with one
 * NameFlavour per style of name. A flavour pairs beginnings with endings for towns and again for
 * surnames, gives club forms that take the town at {T}, and carries weights for skin and hair
 * colour. Blocklist compares a complete string regardless of case, so a longer name that merely
 * contains an entry does not match. The tables hold no logic, but their order and length matter:
 * ClubRandom.Pick turns a draw into a list position, so even an added or moved entry can change
 * which names come out.
 */
namespace Goalmouth.ContentGen.Clubs;

/// <summary>The syllables and forms one naming flavour draws from.</summary>
public sealed record NameFlavour(
    string Key,
    string[] TownStarts,
    string[] TownEnds,
    string[] ClubForms,
    string[] FirstNames,
    string[] SurnameStarts,
    string[] SurnameEnds,
    double[] SkinWeights,
    double[] HairColourWeights);

/// <summary>
/// Name material per block. Everything is syllable combinations; the blocklist below catches
/// the few combinations that would spell a name somebody already owns.
/// </summary>
public static class NameTables
{
    /// <summary>
    /// Indexed by block number, which ClubsWriter gets by dividing a club's Index by the block
    /// size. With 20 clubs to a block, club 45 gives 45 / 20 = 2 and lands under "ITA", while clubs
    /// 60 to 79 land under "ROE". The order here must therefore follow the order in which clubs are
    /// numbered, and a fifth block needs a fifth heading, or the lookup throws an index error.
    /// </summary>
    public static readonly string[] BlockHeadings = ["ENG", "SPA", "ITA", "ROE"];

    /// <summary>
    /// The arguments are positional and six in a row are string arrays, so a swapped pair still
    /// compiles and only shows as odd names. Any start can meet any end: 30 town starts and 16 ends
    /// give 480 towns, and 30 surname starts and 20 ends give 600 surnames. A new piece has to be
    /// read against the whole opposite list; "Mad" with "man" gives "Madman", which Blocklist
    /// holds. The last two arrays are shares for skin and then hair colour, each adding up to 1
    /// (0.68 + 0.22 + 0.10), so raising one share means lowering another.
    /// </summary>
    public static readonly NameFlavour English = new(
        "english",
        ["Brack", "Thirl", "Wendle", "Gorse", "Hollin", "Marl", "Skel", "Frith", "Quen", "Ottle", "Pell",
         "Rook", "Tarrow", "Umble", "Vell", "Wrax", "Yeld", "Ashen", "Blen", "Corr", "Dray", "Fawl",
         "Grin", "Hask", "Kell", "Lint", "Murl", "Nab", "Sallow", "Cradle"],
        ["ford", "wick", "ham", "bury", "stead", "mouth", "ley", "field", "borough", "combe", "thorpe",
         "worth", "gate", "hurst", "well", "den"],
        ["{T} Rovers", "{T} Athletic", "{T} Wanderers", "{T} Albion", "{T} United", "{T} City",
         "{T} Harriers", "{T} Rangers", "{T} Borough", "{T} Town"],
        ["Tom", "Jack", "Harry", "Oliver", "Sam", "Ben", "Luke", "Adam", "Ryan", "Joe", "Callum", "Dan",
         "Lewis", "Owen", "Jamie", "Kieran", "Nathan", "Reece", "Toby", "Alfie", "Josh", "Connor",
         "Ethan", "Liam", "Mason", "Elliot", "Rory", "Finn", "George", "Max", "Kofi", "Tayo"],
        ["Ash", "Brad", "Cal", "Dun", "Fair", "Gold", "Hal", "Kin", "Lang", "Mad", "Nor", "Pem", "Rad",
         "Stock", "Thorn", "Whit", "Yar", "Brent", "Cor", "Dal", "Fen", "Gar", "Hob", "Mer", "Ped",
         "Rud", "Sher", "Tal", "Wex", "Bil"],
        ["ley", "ford", "worth", "wick", "by", "ton", "man", "son", "well", "croft", "more", "field",
         "stone", "hill", "ridge", "wood", "shaw", "lake", "ings", "den"],
        [0.68, 0.22, 0.10], [0.55, 0.35, 0.10]);

    /// <summary>
    /// Town starts here end in a consonant and town ends begin with a vowel, so the halves join
    /// without a linking letter: "Torr" and "ejo" make "Torrejo". New town pieces should keep to
    /// that pattern. The 24 starts and 16 ends give 384 towns, less those in Blocklist, such as
    /// "Mont" with "ana". Club forms put {T} first in some entries and last in others, so a club's
    /// name need not begin with its town. Names are spelled without accents, as in the other
    /// tables.
    /// </summary>
    public static readonly NameFlavour Spanish = new(
        "spanish",
        ["Vald", "Mirab", "Torr", "Alb", "Cast", "Bel", "Quint", "Zarm", "Lum", "Orb", "Tarm", "Cuev",
         "Vir", "Mont", "Sol", "Garr", "Alcor", "Benar", "Esc", "Fuent", "Hin", "Ariz", "Peral", "Ribad"],
        ["ejo", "ares", "illa", "edo", "ana", "osa", "ales", "ueca", "ena", "uela", "ira", "illo",
         "ona", "al", "ijo", "ega"],
        ["CD {T}", "{T} CF", "Deportivo {T}", "Union {T}", "Atletico {T}", "Sporting {T}",
         "Racing {T}", "CF {T}", "{T} Balompie", "Club {T}", "Juventud {T}", "Estrella {T}"],
        ["Javier", "Sergio", "Alvaro", "Pablo", "Diego", "Marcos", "Ruben", "Adrian", "Hugo", "Ivan",
         "Raul", "Mario", "Andres", "Jorge", "Dario", "Nacho", "Borja", "Unai", "Aitor", "Gonzalo",
         "Ismael", "Tomas", "Lucas", "Rafa", "Victor", "Oscar", "Alberto", "Emilio", "Fermin", "Samu"],
        ["Garr", "Olm", "Bast", "Cerv", "Ech", "Fern", "Iban", "Lor", "Mend", "Ocan", "Quir", "Rib",
         "Sant", "Tej", "Urr", "Vald", "Zub", "Alm", "Bel", "Carm", "Dom", "Esp", "Gal", "Hern", "Lasc",
         "Mol", "Orte", "Pard"],
        ["ado", "ero", "ez", "aga", "illa", "ano", "eda", "ona", "uri", "al", "ino", "oz", "ega",
         "ueta", "iz", "ales"],
        [0.74, 0.10, 0.16], [0.80, 0.15, 0.05]);

    /// <summary>
    /// The same consonant and vowel pattern holds here for both towns and surnames, with 22 x 14 =
    /// 308 towns and 28 x 15 = 420 surnames before Blocklist is applied. The tables alone do not
    /// keep names unique. "Mont" and "ona" are town pieces both here and in the Spanish table, so
    /// "Montona" can come from either, and "Mont" with "ano" can be a town as well as a surname.
    /// Whatever must be unique across clubs has to be checked on the finished name.
    /// </summary>
    public static readonly NameFlavour Italian = new(
        "italian",
        ["Castel", "Mont", "Borg", "Vill", "Roc", "Trev", "Pont", "Lav", "Ferr", "Carr", "Sarz", "Nov",
         "Brin", "Oltr", "Calv", "Serr", "Pian", "Vell", "Sant", "Colm", "Fiar", "Orz"],
        ["ano", "ello", "ino", "asca", "ara", "ona", "ezzo", "iglia", "ate", "ento", "uno", "oli",
         "etta", "eto"],
        ["AC {T}", "{T} Calcio", "US {T}", "AS {T}", "Virtus {T}", "Pro {T}", "{T} FC", "SS {T}",
         "Fortitudo {T}", "Audace {T}", "Libertas {T}"],
        ["Lorenzo", "Marco", "Luca", "Matteo", "Andrea", "Davide", "Simone", "Federico", "Stefano",
         "Alessio", "Nicola", "Paolo", "Fabio", "Gianluca", "Riccardo", "Tommaso", "Filippo",
         "Emanuele", "Daniele", "Manuel", "Enrico", "Giorgio", "Massimo", "Pietro", "Samuele",
         "Leonardo", "Michele", "Cristian", "Dario", "Ettore"],
        ["Bert", "Cap", "Dell", "Gall", "Lomb", "Mar", "Ner", "Orl", "Pell", "Sart", "Tod", "Vall",
         "Zoc", "Bag", "Cer", "Fant", "Giord", "Lup", "Mazz", "Pag", "Ricc", "Scarp", "Tagl", "Vent",
         "Brun", "Corv", "Mont", "Ferl"],
        ["ini", "etti", "oni", "ucci", "elli", "ano", "oli", "one", "esi", "otti", "ardi", "iero",
         "ato", "uzzi", "asso"],
        [0.80, 0.10, 0.10], [0.82, 0.14, 0.04]);

    /// <summary>Rest of Europe: each club draws on one of these, its squad mostly on the same one.</summary>
    public static readonly NameFlavour[] RestOfEurope =
    [
        new("dutch",
            ["Zwaan", "Grev", "Hoog", "Bleek", "Drie", "Veld", "Kam", "Wol", "Lier", "Sne", "Tjal", "Ooster"],
            ["dam", "wijk", "hoven", "drecht", "burg", "veen", "horst", "loo", "ingen", "kerk"],
            ["{T} FC", "SV {T}", "VV {T}", "{T} Boys", "Quick {T}"],
            ["Daan", "Sem", "Bram", "Joris", "Thijs", "Niels", "Wout", "Jasper", "Stijn", "Koen", "Gijs", "Jelle"],
            ["Hoek", "Kuip", "Smeel", "Brou", "Dekk", "Vlie", "Zwart", "Mol", "Kamp", "Wil", "Stee", "Roos"],
            ["stra", "man", "ink", "ers", "huis", "beek", "ma", "en", "veld", "dijk"],
            [0.72, 0.18, 0.10], [0.35, 0.55, 0.10]),
        new("german",
            ["Orsch", "Quell", "Dornel", "Tessel", "Wiggen", "Brammel", "Fissel", "Gumpel", "Lettel", "Mauzen", "Ribbel", "Hundel"],
            ["bach", "berg", "feld", "hausen", "heim", "dorf", "stadt", "au", "brunn", "ingen"],
            ["FC {T}", "SV {T}", "TuS {T}", "VfL {T}", "SC {T}", "{T} 09"],
            ["Lukas", "Jonas", "Felix", "Tobias", "Florian", "Niklas", "Jannik", "Moritz", "Fabian", "Dominik", "Timo", "Kai"],
            ["Hof", "Ber", "Kess", "Lind", "Wein", "Stahl", "Rick", "Bau", "Kling", "Fels", "Eck", "Holz"],
            ["mann", "er", "ler", "berg", "ner", "hardt", "bach", "inger", "meier", "ke"],
            [0.80, 0.12, 0.08], [0.45, 0.45, 0.10]),
        new("portuguese",
            ["Vila", "Pont", "Alv", "Card", "Tor", "Mir", "Lous", "Our", "Serp", "Bemp", "Figu", "Marv"],
            ["ela", "eiro", "ao", "inhas", "edo", "al", "osa", "ares", "ende", "ima"],
            ["SC {T}", "CD {T}", "Uniao {T}", "{T} FC", "Academico {T}", "GD {T}"],
            ["Joao", "Tiago", "Rui", "Nuno", "Andre", "Bruno", "Diogo", "Goncalo", "Pedro", "Vasco", "Rafael", "Helder"],
            ["Ferr", "Sous", "Mour", "Pin", "Carv", "Bar", "Tav", "Quar", "Lob", "Agu", "Cout", "Mach"],
            ["eira", "inho", "ao", "es", "ado", "elo", "al", "ares", "osa", "ento"],
            [0.62, 0.20, 0.18], [0.85, 0.12, 0.03]),
        new("french",
            ["Beau", "Roche", "Char", "Lune", "Gren", "Marv", "Cour", "Vern", "Sauv", "Brion", "Ferv", "Mauv"],
            ["ville", "court", "mont", "lac", "bourg", "ais", "eux", "ignac", "ac", "ieres"],
            ["AS {T}", "{T} FC", "Stade {T}", "US {T}", "Entente {T}", "RC {T}"],
            ["Hugo", "Theo", "Louis", "Mathis", "Romain", "Julien", "Maxime", "Antoine", "Bastien", "Clement", "Florent", "Yanis"],
            ["Lef", "Duv", "Mor", "Gir", "Bouch", "Roch", "Lam", "Fourn", "Bel", "Marc", "Vall", "Chev"],
            ["ert", "eau", "in", "and", "ier", "ot", "ard", "el", "on", "ais"],
            [0.60, 0.25, 0.15], [0.70, 0.22, 0.08]),
        new("slavic",
            ["Bor", "Vel", "Zlat", "Novo", "Grad", "Kras", "Bel", "Mir", "Dub", "Lip", "Sred", "Prol"],
            ["ovo", "ica", "ograd", "ec", "any", "sko", "ava", "in", "ovec", "nik"],
            ["FK {T}", "NK {T}", "{T} FK", "Sloga {T}", "Jedinstvo {T}", "MFK {T}"],
            ["Luka", "Marko", "Ivan", "Filip", "Petar", "Tomas", "Jakub", "Nikola", "Mateusz", "Milan", "Bojan", "Dusan"],
            ["Kov", "Nov", "Hor", "Pet", "Ster", "Vuk", "Mil", "Jan", "Bog", "Kral", "Dvor", "Zel"],
            ["ic", "ak", "ovic", "ek", "sky", "enko", "ar", "ov", "cik", "inski"],
            [0.92, 0.05, 0.03], [0.55, 0.40, 0.05]),
        new("nordic",
            ["Fjell", "Strand", "Bjor", "Hav", "Nord", "Skog", "Dal", "Vik", "Ask", "Elv", "Kval", "Sol"],
            ["by", "vik", "stad", "holm", "sund", "heim", "berg", "nes", "borg", "dal"],
            ["{T} IF", "{T} BK", "IK {T}", "{T} FK", "{T} IL", "{T} SK"],
            ["Erik", "Lars", "Magnus", "Anders", "Henrik", "Jonas", "Mikkel", "Sindre", "Emil", "Oskar", "Viktor", "Rasmus"],
            ["Berg", "Lund", "Dahl", "Holm", "Strom", "Sand", "Ny", "Eng", "Fjel", "Hag", "Lind", "Vik"],
            ["gren", "qvist", "strom", "sen", "berg", "lund", "by", "vik", "dal", "man"],
            [0.88, 0.07, 0.05], [0.28, 0.62, 0.10]),
    ];

    /// <summary>
    /// Sponsor names have one shared pool with no flavour, so a club's block has no bearing on
    /// these pieces. The 32 starts and 19 ends give 608 pairs before Blocklist is applied, against
    /// two sponsors per club, or 160 names for 80 clubs if none repeats. Starts run from two to
    /// four letters, and since each club gets the same SponsorSize, a longer piece means wider
    /// lettering on the shirt.
    /// </summary>
    public static readonly string[] SponsorStarts =
        ["Vor", "Tek", "Nu", "Bri", "Zal", "Qui", "Mor", "Ex", "Ly", "Ka", "Dro", "Fen", "Gla", "Hux",
         "Ix", "Jo", "Kel", "Lum", "Pax", "Rho", "Sy", "Tro", "Ul", "Vex", "Wen", "Yo", "Zen", "Orb",
         "Pli", "Quo", "Stra", "Tav"];

    /// <summary>
    /// Ends run from one letter to three, so a joined name has between three letters ("Nu" with
    /// "a") and seven ("Stra" with "lyn"). Some starts close on a vowel and some ends open with
    /// one, so both kinds of join occur. A new end meets all 32 starts, and each of those results
    /// needs a look for words that belong in Blocklist.
    /// </summary>
    public static readonly string[] SponsorEnds =
        ["ra", "ix", "on", "ex", "a", "o", "is", "um", "ly", "ta", "co", "na", "go", "vo", "lyn",
         "tek", "za", "bo", "mi"];

    /// <summary>Combinations that spell an existing brand, club or well-known person.</summary>
    public static readonly HashSet<string> Blocklist = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zanetti", "Capello", "Capelli", "Ferrari", "Mancini", "Pellegrini", "Lombardo", "Lombardi",
        "Navarro", "Novak", "Larsson", "Nokia", "Kappa", "Lotto", "Joma", "Zenon", "Vortex", "Xerox",
        "Rolex", "Kodak", "Tekno", "Orbis", "Lumix", "Luma", "Mora", "Nuon", "Lyra", "Kaon", "Syra",
        "Stoke City", "Fenix", "Glaxo", "Vorra", "Jogo", "Ixon", "Exon", "Exxon", "Moris", "Norwood",
        "Ashley", "Stockton", "Whitby", "Radford", "Bradley", "Ashford", "Ashton", "Stockley",
        "Holmberg", "Lindberg", "Dahlgren", "Lundgren", "Sandberg", "Berggren", "Engstrom",
        "Hofmann", "Weinberg", "Steinfeld", "Kovac", "Petrov", "Horak", "Fernez", "Santana",
        "Galliani", "Martini", "Bertoni", "Vallone", "Brunelli", "Pagano", "Marino", "Mariani",
        "Lefort", "Morin", "Girard", "Lambert", "Bouchard", "Marchand", "Marcel", "Chevalier",
        "Rochon", "Belin", "Lamand", "Pinto", "Barao", "Coutinho", "Machado", "Carvalho", "Moura",
        "Sousa", "Tavares", "Barbosa", "Lobo", "Brouwer", "Dekker", "Molen", "Kuipers", "Zwartman",
        "Borovo", "Velika", "Dubin", "Lipany", "Albacete", "Castellano", "Montana", "Borgo",
        "Villano", "Villara", "Monteiro", "Portela", "Almado", "Solana", "Beldo", "Espino",
        "Brentford", "Madman", "Giordano", "Dvorak", "Dalton", "Sherwood", "Garfield", "Lindgren",
        "Neufeld", "Neudorf", "Neustadt", "Neuheim", "Neuberg", "Neubach", "Neuau", "Altdorf", "Altheim",
        "Altberg", "Altenberg", "Altfeld", "Oberdorf", "Oberberg", "Oberstadt", "Oberau", "Steinbach",
        "Steinberg", "Steinfeld", "Steinau", "Steinheim", "Steindorf", "Waldheim", "Waldau", "Walddorf",
        "Waldbach", "Waldberg", "Waldstadt", "Bruckhausen", "Riedheim", "Riedau", "Lindeberg", "Hohenberg",
        "Hohenau", "Hohenfeld", "Hohenheim", "Falkenberg", "Falkenau", "Falkenstadt", "Ebersbach",
        "Ebersberg", "Griesbach", "Griesheim", "Hoogveen", "Hoogeveen", "Veldhoven", "Dalby", "Nordby",
        "Strandvik", "Askim", "Castillo", "Montara", "Borgeto", "Valdepenas",
        "Brita", "Moron", "Lumon", "Quovo", "Ixis", "Kavo", "Paxon", "Jobo", "Orbo", "Strata", "Kata",
    };
}
