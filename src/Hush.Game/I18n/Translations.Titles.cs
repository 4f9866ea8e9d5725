namespace Hush.Game.I18n;

public static partial class Translations
{
    /// <summary>Captions of interactive objects and items: 8 languages by 33 keys.</summary>
    public static readonly string[][] interactiveTitles =
    [
        [
            "Trigger plate", "Trap", "Bullet", "Cupboard", "Table", "Exit", "Front door", "Door", "Basement", "Bedroom",
            "Cabinet", "Cupboard", "Safebox", "Eliza", "First aid", "Gun", "Handset", "Front key", "Bedroom key",
            "Gold key", "Cabinet key", "Basement key", "Letter", "Magazine", "Telephone", "Flat spring", "Antenna",
            "TV", "???", "Chest key", "Chest", "Crowbar", "Ventilation",
        ],
        [
            "Спусковая пластина", "Капкан", "Патрон", "Шкаф", "Стол", "Выход", "Входная дверь", "Дверь", "Подвал",
            "Спальня", "Тумба", "Шкафчик", "Сейф", "Элиза", "Аптечка", "Пистолет", "Трубка", "Ключ от входной двери",
            "Ключ от спальни", "Золотой ключ", "Ключ от тумбы", "Ключ от подвала", "Письмо", "Магазин", "Телефон",
            "Плоская пружина", "Антенна", "Телевизор", "???", "Ключ от сундука", "Сундук", "Лом", "Вентиляция",
        ],
        [
            "扳机片", "陷阱", "子弹", "衣柜", "桌子", "出口", "前门", "门", "地下室", "卧室",
            "储物柜", "橱柜", "保险箱", "伊莱扎", "急救包", "手枪", "听筒", "前门钥匙", "卧室钥匙",
            "金钥匙", "储物柜钥匙", "地下室钥匙", "信", "弹匣", "电话", "扁弹簧", "天线",
            "电视", "???", "箱子钥匙", "箱子", "撬棍", "通风口",
        ],
        [
            "घोड़े की प्लेट", "जाल", "गोली", "अलमारी", "मेज़", "निकास", "मुख्य दरवाज़ा", "दरवाज़ा", "तहखाना", "शयनकक्ष",
            "कैबिनेट", "छोटी अलमारी", "तिजोरी", "एलिज़ा", "प्राथमिक चिकित्सा", "बंदूक", "रिसीवर", "मुख्य दरवाज़े की चाबी",
            "शयनकक्ष की चाबी", "सोने की चाबी", "कैबिनेट की चाबी", "तहखाने की चाबी", "चिट्ठी", "मैगज़ीन", "टेलीफ़ोन",
            "चपटी स्प्रिंग", "एंटीना", "टीवी", "???", "संदूक की चाबी", "संदूक", "सब्बल", "रोशनदान",
        ],
        [
            "Placa do gatilho", "Armadilha", "Bala", "Guarda-roupa", "Mesa", "Saída", "Porta da frente", "Porta", "Porão",
            "Quarto", "Cômoda", "Armário", "Cofre", "Eliza", "Primeiros socorros", "Arma", "Monofone", "Chave da frente",
            "Chave do quarto", "Chave de ouro", "Chave da cômoda", "Chave do porão", "Carta", "Carregador", "Telefone",
            "Mola plana", "Antena", "TV", "???", "Chave do baú", "Baú", "Pé de cabra", "Ventilação",
        ],
        [
            "Placa del gatillo", "Trampa", "Bala", "Armario", "Mesa", "Salida", "Puerta principal", "Puerta", "Sótano",
            "Dormitorio", "Cómoda", "Ropero", "Caja fuerte", "Eliza", "Botiquín", "Pistola", "Auricular",
            "Llave principal", "Llave del dormitorio", "Llave dorada", "Llave de la cómoda", "Llave del sótano", "Carta",
            "Cargador", "Teléfono", "Muelle plano", "Antena", "TV", "???", "Llave del cofre", "Cofre", "Palanca",
            "Ventilación",
        ],
        [
            "Plaque de détente", "Piège", "Balle", "Armoire", "Table", "Sortie", "Porte d'entrée", "Porte", "Sous-sol",
            "Chambre", "Commode", "Placard", "Coffre-fort", "Eliza", "Trousse de secours", "Pistolet", "Combiné",
            "Clé d'entrée", "Clé de la chambre", "Clé dorée", "Clé de la commode", "Clé du sous-sol", "Lettre",
            "Chargeur", "Téléphone", "Ressort plat", "Antenne", "Télé", "???", "Clé du coffre", "Coffre",
            "Pied-de-biche", "Aération",
        ],
        [
            "방아쇠 판", "덫", "총알", "옷장", "탁자", "출구", "현관문", "문", "지하실", "침실",
            "캐비닛", "작은 옷장", "금고", "엘리자", "구급상자", "권총", "수화기", "현관 열쇠", "침실 열쇠",
            "금 열쇠", "캐비닛 열쇠", "지하실 열쇠", "편지", "탄창", "전화기", "판 스프링", "안테나",
            "TV", "???", "상자 열쇠", "상자", "쇠지렛대", "환풍구",
        ],
    ];

    /// <summary>Second caption lines of interactive objects: 8 languages by 3 keys; keys 0 and 2 stay empty.</summary>
    public static readonly string[][] interactiveUnderTitles =
    [
        ["", "Need key", ""],
        ["", "Нужен ключ", ""],
        ["", "需要钥匙", ""],
        ["", "चाबी चाहिए", ""],
        ["", "Precisa de chave", ""],
        ["", "Necesitas una llave", ""],
        ["", "Il faut une clé", ""],
        ["", "열쇠 필요", ""],
    ];
}
