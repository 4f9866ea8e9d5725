using Hush.Game.I18n;

namespace Hush.Game.Ui;

/// <summary>
/// The telephone window's own lines by language index: the police conversation and its three messages.
/// Hindi is corrected for the Hindi font once, here at class set-up; the dash prefixes stay outside the correction.
/// </summary>
public static class TelephoneTexts
{
    /// <summary>The five conversation lines per language, appended one after the other.</summary>
    public static readonly string[][] textDialogue =
    [
        ["-Hello, is this the police?", "\n -Yes", "\n -He is trying to kill me! Help me urgently!", "\n -Tell the address where to send the patrol car", "\n -..."],
        ["-Алло, это полиция?", "\n -Да", "\n -Он пытается меня убить! Помогите, срочно!", "\n -Назовите адрес, куда отправить патрульную машину", "\n -..."],
        ["你好，这是警察吗？", "\n -是的", "\n -他想杀了我！快救救我！", "\n -告诉将巡逻车发送到的地址", "\n -..."],
        [
            " - " + HindiCorrector.Correct("हैलो, क्या यह पुलिस है?"),
            "\n - " + HindiCorrector.Correct("हाँ"),
            "\n - " + HindiCorrector.Correct("वह मुझे मारने की कोशिश कर रहा है! जल्दी मेरी मदद कीजिए!"),
            "\n - " + HindiCorrector.Correct("पता बताइए, गश्ती गाड़ी कहाँ भेजनी है"),
            "\n -...",
        ],
        ["-Alô, é da polícia?", "\n -Sim", "\n -Ele está tentando me matar! Me ajudem, rápido!", "\n -Diga o endereço para onde mandar a viatura", "\n -..."],
        ["-Hola, esta es la policía?", "\n -Sí", "\n -¡Está intentando matarme! ¡Ayúdenme, rápido!", "\n -Diga la dirección adonde enviar la patrulla", "\n -..."],
        ["-Allô, c'est la police ?", "\n -Oui", "\n -Il essaie de me tuer ! Aidez-moi, vite !", "\n -Donnez l'adresse où envoyer la voiture de patrouille", "\n -..."],
        ["-경찰서죠?", "\n -네", "\n -그가 저를 죽이려 해요! 빨리 도와주세요!", "\n -순찰차를 보낼 주소를 말씀해 주세요", "\n-..."],
    ];

    /// <summary>The prompt for the house number, per language.</summary>
    public static readonly string[] adressMessage =
    [
        "Enter the house number and press 'Call'",
        "Введите номер дома и нажмите «Вызов»",
        "输入门牌号，然后按“呼叫”",
        HindiCorrector.Correct("मकान नंबर डालें और 'कॉल' दबाएँ"),
        "Digite o número da casa e pressione 'Ligar'",
        "Introduzca el número de la casa y pulse 'Llamar'",
        "Entrez le numéro de la maison et appuyez sur 'Appeler'",
        "집 번호를 입력하고 '통화'를 누르세요",
    ];

    /// <summary>The message shown while the handset is missing, per language.</summary>
    public static readonly string[] requireHandsetMessage =
    [
        "Handset part required",
        "Нужна телефонная трубка",
        "缺少电话听筒",
        HindiCorrector.Correct("फ़ोन का रिसीवर चाहिए"),
        "Falta o monofone do telefone",
        "Falta el auricular del teléfono",
        "Il manque le combiné du téléphone",
        "수화기가 필요합니다",
    ];

    /// <summary>The message once the police are on their way, per language.</summary>
    public static readonly string[] waitingCopsMessage =
    [
        "The car will arrive in 5 minutes, wait!",
        "Машина прибудет через 5 минут, ждите!",
        "警车将在5分钟内到达，请等待！",
        HindiCorrector.Correct("गाड़ी 5 मिनट में पहुँच जाएगी, इंतज़ार करो!"),
        "A viatura chegará em 5 minutos, aguarde!",
        "El coche llegará en 5 minutos, ¡espere!",
        "La voiture arrivera dans 5 minutes, attendez !",
        "5분 안에 경찰차가 도착합니다. 기다리세요!",
    ];
}
