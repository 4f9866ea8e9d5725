namespace Hush.Game.I18n;

public static partial class Translations
{
    /// <summary>In-game interface texts: 8 languages by 14 keys.</summary>
    public static readonly string[][] canvasGameKeys =
    [
        [
            "Continue", "MainMenu", "Skip",
            "You fell into the trap of a serial killer and, by a lucky chance, were able to free yourself from the rope, now your main task is to find a way out of the psychopath's house. \n He hears very well, try not to make noise, otherwise James will start chasing you. \n Use cabinets as a shelter, explore the house and use any available means to leave this terrible place.",
            "Congratulations! You could find a way out!", "Ending", "Continue [AD ▶]", "Pause", "Volume", "Sensitivity",
            "Maniac gives you a second chance. Want to continue?", "Finish the game", "Require : ", "Hint",
        ],
        [
            "Продолжить", "Главное меню", "Пропустить",
            "Ты попал в ловушку серийного убийцы и чудом сумел освободиться от верёвки. Теперь твоя главная задача — найти выход из дома психопата. \n Он отлично слышит, старайся не шуметь, иначе Джеймс начнёт на тебя охоту. \n Прячься в шкафах, обыщи дом и используй всё, что попадётся под руку, чтобы выбраться из этого жуткого места.",
            "Поздравляем! Тебе удалось найти выход!", "Концовка", "Продолжить [AD ▶]", "Пауза", "Громкость", "Чувствительность",
            "Маньяк даёт тебе второй шанс. Продолжить?", "Закончить игру", "Требуется : ", "Подсказка",
        ],
        [
            "继续", "主菜单", "跳过",
            "你落入了连环杀手的陷阱，侥幸挣脱了绳索。现在你的首要任务是找到逃出这个疯子家的路。\n 他的听觉非常灵敏，尽量不要发出声响，否则詹姆斯就会开始追杀你。\n 把柜子当作藏身之处，搜遍整座房子，用尽一切办法离开这个可怕的地方。",
            "恭喜！你找到了出路！", "结局", "继续 [AD ▶]", "暂停", "音量", "灵敏度",
            "杀人狂给了你第二次机会。要继续吗？", "结束游戏", "需要：", "提示",
        ],
        [
            "जारी रखें", "मुख्य मेनू", "छोड़ें",
            "तुम एक सीरियल किलर के जाल में फँस गए थे और किस्मत से रस्सी खोलकर आज़ाद हो पाए। अब तुम्हारा सबसे बड़ा काम इस मनोरोगी के घर से बाहर निकलने का रास्ता ढूँढना है। \n वह बहुत अच्छी तरह सुनता है, शोर मत करना, वरना जेम्स तुम्हारा पीछा करने लगेगा। \n अलमारियों में छिपो, घर की छानबीन करो और इस भयानक जगह से निकलने के लिए हर मुमकिन तरीका अपनाओ।",
            "बधाई हो! तुमने बाहर निकलने का रास्ता ढूँढ लिया!", "अंत", "वापस होगा [AD ▶]", "विराम", "आवाज़", "संवेदनशीलता",
            "हत्यारा तुम्हें दूसरा मौका दे रहा है। क्या तुम जारी रखना चाहते हो?", "खेल खत्म करें", "आवश्यकता : ", "संकेत",
        ],
        [
            "Continuar", "Menu principal", "Pular",
            "Você caiu na armadilha de um assassino em série e, por um golpe de sorte, conseguiu se soltar da corda. Agora sua principal tarefa é encontrar uma saída da casa do psicopata. \n Ele ouve muito bem, tente não fazer barulho, senão James vai começar a caçar você. \n Use os armários como esconderijo, explore a casa e use qualquer meio que tiver para deixar este lugar terrível.",
            "Parabéns! Você conseguiu encontrar uma saída!", "Final", "Continuar [AD ▶]", "Pausa", "Volume", "Sensibilidade",
            "O maníaco lhe dá uma segunda chance. Quer continuar?", "Terminar o jogo", "Requer : ", "Dica",
        ],
        [
            "Continuar", "Menú principal", "Saltar",
            "Caíste en la trampa de un asesino en serie y, por pura suerte, lograste librarte de la cuerda. Ahora tu tarea principal es encontrar la salida de la casa del psicópata. \n Oye muy bien, intenta no hacer ruido o James empezará a perseguirte. \n Usa los armarios como refugio, explora la casa y aprovecha cualquier medio a tu alcance para salir de este lugar terrible.",
            "¡Enhorabuena! ¡Has logrado encontrar una salida!", "Final", "Continuar [AD ▶]", "Pausa", "Volumen", "Sensibilidad",
            "El maníaco te da una segunda oportunidad. ¿Quieres continuar?", "Terminar el juego", "Exigir : ", "Pista",
        ],
        [
            "Continuer", "Menu principal", "Passer",
            "Tu es tombé dans le piège d'un tueur en série et, par un heureux hasard, tu as réussi à te libérer de la corde. Ta mission est maintenant de trouver un moyen de sortir de la maison de ce psychopathe. \n Il a l'ouïe très fine : évite de faire du bruit, sinon James se lancera à ta poursuite. \n Cache-toi dans les placards, fouille la maison et sers-toi de tous les moyens à ta portée pour quitter cet endroit terrible.",
            "Félicitations ! Tu as trouvé une issue !", "Fin", "Procéder [AD ▶]", "Pause", "Volume", "Sensibilité",
            "Le maniaque te laisse une seconde chance. Tu veux continuer ?", "Terminer la partie", "Exiger : ", "Indice",
        ],
        [
            "계속하기", "메인 메뉴", "건너뛰기",
            "당신은 연쇄살인마의 덫에 걸렸지만, 운 좋게 밧줄을 풀고 빠져나왔다. 이제 당신이 할 일은 이 사이코패스의 집에서 나갈 길을 찾는 것이다. \n 그는 귀가 아주 밝다. 소리를 내지 않도록 조심하라. 그렇지 않으면 제임스가 당신을 쫓기 시작할 것이다. \n 옷장을 은신처로 삼고, 집 안을 샅샅이 뒤지고, 할 수 있는 모든 수단을 써서 이 끔찍한 곳을 벗어나라.",
            "축하합니다! 탈출구를 찾아냈습니다!", "엔딩", "계속하기 [AD ▶]", "일시 정지", "음량", "감도",
            "살인마가 두 번째 기회를 준다. 계속하겠습니까?", "게임 끝내기", "필요 :", "힌트",
        ],
    ];
}
